namespace RamenStall.Save;

/// <summary>One saved value that was out of range: the field, what the file held and what the game keeps.</summary>
internal sealed record SaveRepair(string Field, string Found, string Kept)
{
    public override string ToString() => $"{Field} was {Found}, kept {Kept}";
}
