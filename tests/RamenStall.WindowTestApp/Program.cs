using System.Globalization;
using RamenStall.Engine;
using RamenStall.Engine.Raylib;
using RamenStall.WindowTestApp;

// The window smoke tests run this as a child process under the test display:
//   --work DIR    scratch assets folder (pictures are written there)
//   --fonts DIR   font folder
//   --scene smoke|busy|audio, --size WxH, --frames N, --shot FILE
//   --measure S   run S seconds with vsync off and print the median frame time
//   --latency N [--gap MS] [--idle]   click a button N times through the X server and print how
//                 long each click took to reach the game (real time, 60 frames a second)
string? work = null, fonts = null, shot = null, sceneName = "smoke";
int frames = 3, width = 0, height = 0, latency = 0;
double measure = 0, gap = 0;
bool verbose = false, idle = false;
for (int i = 0; i < args.Length; i++)
{
    string next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--work": work = next(); break;
        case "--fonts": fonts = next(); break;
        case "--scene": sceneName = next(); break;
        case "--frames": frames = int.Parse(next(), CultureInfo.InvariantCulture); break;
        case "--shot": shot = next(); break;
        case "--measure": measure = double.Parse(next(), CultureInfo.InvariantCulture); break;
        case "--verbose": verbose = true; break;
        case "--latency": latency = int.Parse(next(), CultureInfo.InvariantCulture); break;
        case "--gap": gap = double.Parse(next(), CultureInfo.InvariantCulture); break;
        case "--idle": idle = true; break;
        case "--size":
            string[] wh = next().Split('x');
            width = int.Parse(wh[0], CultureInfo.InvariantCulture);
            height = int.Parse(wh[1], CultureInfo.InvariantCulture);
            break;
        default:
            Console.Error.WriteLine($"unknown argument {args[i]}");
            return 2;
    }
}
if (work == null)
{
    Console.Error.WriteLine("--work DIR is required");
    return 2;
}
var console = new ConsoleSink();
Log.Attach(console);
TestPictures.Write(work);
var resources = new Resources(work);
IClock clock = latency > 0 ? new StopwatchClock() : new ManualClock();
var options = new WindowOptions { Width = width, Height = height, FontFolder = fonts, VSync = false, ShowFps = verbose, Audio = latency == 0, TargetFps = 60 };
using WindowHost host = WindowHost.Create(resources, clock, options);
if (latency > 0)
    return ClickLatency.Run(host, latency, gap, idle);
if (sceneName == "audio")
    return AudioCheck.Run(host, work);
if (sceneName == "busy")
    TestScenes.BuildBusy(host);
else
{
    TestScenes.BuildSmoke(host);
    // As a game scene's pictures do when it opens, these two go to the decoders before the first
    // frame (the plain white one is left to the frame): the same pixels, the same damaged-picture line.
    foreach (string picture in new[] { "Image/quad", "Image/broken" })
    {
        if (resources.LoadSprite(picture) is Sprite ahead)
            host.Renderer.DecodeAhead(ahead.Texture);
    }
}
host.RunFrames(frames);
if (measure > 0)
{
    var watch = System.Diagnostics.Stopwatch.StartNew();
    var timer = new FrameTimer();
    int count = 0;
    long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    while (watch.Elapsed.TotalSeconds < measure)
    {
        host.Step();
        timer.Tick();
        count++;
    }
    long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    Console.WriteLine(FormattableString.Invariant($"frames {count} median {timer.MedianMs:F2} ms fps {timer.Fps:F1} allocated {allocated} B"));
}
if (shot != null)
{
    string? error = host.SaveScreenshot(shot);
    if (error != null)
    {
        Console.Error.WriteLine(error);
        return 1;
    }
}
Console.WriteLine($"labels rasterised {host.Renderer.LabelRasterizeCount}, errors {host.ErrorCount}");
return 0;

sealed class ConsoleSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.WriteLine($"[{level}] {message}");
}
