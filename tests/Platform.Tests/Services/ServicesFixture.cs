using PumloTruck.Platform.Services;
using PumloTruck.Platform.Tests.Support;

namespace PumloTruck.Platform.Tests.Services;

/// <summary>A test runtime with the desktop services installed and a journal of what they delivered, and when.</summary>
public sealed class ServicesFixture : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public ServicesFixture(ServiceOptions options)
    {
        T.Load(_ => { });
        Services = DesktopServices.Install(T.Runtime, options);
    }

    public TestRuntime T { get; } = new();
    public DesktopServices Services { get; }
    public List<string> Journal { get; } = new();
    public List<int> Frames { get; } = new();

    /// <summary>Records a delivery; each must come on the main loop's thread, inside a frame.</summary>
    public void Note(string entry)
    {
        Assert.Equal(_thread, Environment.CurrentManagedThreadId);
        Journal.Add(entry);
        Frames.Add(T.Runtime.Time.FrameCount);
    }

    public void Dispose() => T.Dispose();
}
