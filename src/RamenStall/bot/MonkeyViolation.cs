namespace RamenStall.Bot;

/// <summary>A promise of <see cref="MonkeyWatch"/> broke at a frame; stops the monkey's run where it stands.</summary>
internal sealed class MonkeyViolation(string promise, long frame) : Exception(promise)
{
    public long Frame { get; } = frame;
}
