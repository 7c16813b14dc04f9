using System.Globalization;
using System.Text;

namespace RamenStall.Engine;

/// <summary>
/// Appends log lines to a file, keeping it small: past <see cref="MaxBytes"/> the file becomes
/// "&lt;name&gt;.1" (replacing an older one) and a fresh file starts. A log that cannot be written
/// (read-only folder) silently stops logging to file rather than stopping the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string _path;
    private StreamWriter? _writer;
    private long _written;

    public FileLogSink(string path, long maxBytes = 512 * 1024)
    {
        _path = path;
        MaxBytes = maxBytes;
        Open();
    }

    public long MaxBytes { get; }

    public LogLevel MinLevel { get; set; } = LogLevel.Debug;

    private void Open()
    {
        try
        {
            var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _written = stream.Length;
            _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writer = null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (_writer == null || level < MinLevel)
            return;
        string line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level.ToString().ToUpperInvariant()} {message}";
        try
        {
            if (_written + line.Length > MaxBytes)
                Rotate();
            _writer?.WriteLine(line);
            _written += Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writer = null;
        }
    }

    private void Rotate()
    {
        _writer?.Dispose();
        _writer = null;
        File.Move(_path, _path + ".1", overwrite: true);
        Open();
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }
}
