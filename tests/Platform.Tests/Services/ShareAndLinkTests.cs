/*
 * Covers sharing text, opening links and reporting language and platform. Fakes for the clipboard
 * and the process starter record what would leave the program, so no test changes the real
 * clipboard or launches anything. Links are checked in two layers: the opener service filters and
 * rewrites addresses, and SystemOpener turns an address into a start command for a given system.
 * Several tests also read the shared log, where shares, refusals and headless links are written.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Services;

namespace PumloTruck.Platform.Tests.Services;

public sealed class ShareAndLinkTests
{
    private sealed class FakeClipboard : IClipboard
    {
        public string? Text { get; private set; }
        public void SetText(string text) => Text = text;
    }

    /// <summary>
    /// Keeps the start requests instead of launching them, so their program and arguments can be
    /// examined.
    /// </summary>
    private sealed class RecordingStarter : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = new();
        public void Start(ProcessStartInfo start) => Started.Add(start);
    }

    [Fact]
    public void Share_logs_the_line_copies_text_and_link_and_shows_a_toast_for_two_real_seconds()
    {
        var clipboard = new FakeClipboard();
        using var f = new ServicesFixture(new ServiceOptions { Clipboard = clipboard });
        // The log is shared between tests, so a fresh identifier keeps an older line from
        // satisfying the check.
        var text = "Pumlo Truck share " + Guid.NewGuid().ToString("N");
        f.T.Runtime.Services.Get<IShareService>().Share(text, "https://example.test/app");

        Assert.Contains($"share: {text} https://example.test/app", Log.Lines);
        // The clipboard puts the link on its own line, while the log joins text and link with a
        // space.
        Assert.Equal(text + "\nhttps://example.test/app", clipboard.Text);
        Assert.Equal("Copied to the clipboard", f.Services.Share.ToastText);
        Assert.Equal(1, ScreenOverlays.Of(f.T.Runtime).Count);

        // With game time stopped, the toast can only run out on real time; 2.1 s is just past its
        // two seconds.
        f.T.Runtime.Time.TimeScale = 0;
        f.T.StepSeconds(2.1f);
        Assert.Null(f.Services.Share.ToastText);
        Assert.Equal(0, ScreenOverlays.Of(f.T.Runtime).Count);
    }

    /// <summary>
    /// Accepted web links come out escaped, a space as %20 and a backtick as %60, and market links
    /// become web store addresses. A null second value means the link is refused, which includes a
    /// market link with nothing after the scheme.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/dev?id=1&x=$(rm -rf ~)`y`", "https://example.test/dev?id=1&x=$(rm%20-rf%20~)%60y%60")]
    [InlineData("http://example.test/privacy", "http://example.test/privacy")]
    [InlineData("market://details?id=com.example.app", "https://play.google.com/store/apps/details?id=com.example.app")]
    [InlineData("market://search?q=pumlo", "https://play.google.com/store/search?q=pumlo")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("ftp://example.test/a", null)]
    [InlineData("mailto:someone@example.test", null)]
    [InlineData("market:", null)]
    [InlineData("not a link", null)]
    [InlineData("/usr/bin/xterm", null)]
    public void Links_open_only_web_and_store_schemes_as_one_argument_of_the_system_opener(string url, string? opened)
    {
        var starter = new RecordingStarter();
        // A headless run would log the link and not reach the starter, hence the windowed setting.
        using var f = new ServicesFixture(new ServiceOptions { Headless = false, ProcessStarter = starter });
        var accepted = f.T.Runtime.Services.Get<ILinkOpener>().Open(url);

        Assert.Equal(opened != null, accepted);
        if (opened == null)
        {
            Assert.Empty(starter.Started);
            Assert.Contains($"link: refused '{url}' (only http, https and market links are opened)", Log.Lines);
            return;
        }
        var start = Assert.Single(starter.Started);
        Assert.False(start.UseShellExecute);
        Assert.Contains(start.FileName, new[] { "xdg-open", "open", "rundll32" });
        // The address is read from the end of the list because Windows puts a handler argument
        // before it.
        Assert.Equal(opened, start.ArgumentList[^1]);
        // ArgumentList keeps the address as one item; the single Arguments string would be split
        // again at spaces.
        Assert.Empty(start.Arguments);
    }

    [Theory]
    [InlineData("LINUX", "xdg-open", new[] { "https://example.test/a b" })]
    [InlineData("OSX", "open", new[] { "https://example.test/a b" })]
    [InlineData("WINDOWS", "rundll32", new[] { "url.dll,FileProtocolHandler", "https://example.test/a b" })]
    public void The_system_opener_is_each_systems_own_program_never_a_shell(string os, string program, string[] arguments)
    {
        // The system is passed in, so all three commands can be checked on any machine. The space
        // in the address shows that it stays one argument.
        var start = SystemOpener.For("https://example.test/a b", OSPlatform.Create(os));
        Assert.Equal(program, start.FileName);
        Assert.Equal(arguments, start.ArgumentList);
        Assert.False(start.UseShellExecute);
    }

    [Fact]
    public void Headless_runs_log_links_instead_of_opening_them()
    {
        var starter = new RecordingStarter();
        using var f = new ServicesFixture(new ServiceOptions { ProcessStarter = starter });
        var url = "https://example.test/" + Guid.NewGuid().ToString("N");
        // Open reports whether the link was accepted, so it returns true although no program is
        // started.
        Assert.True(f.Services.Links.Open(url));
        Assert.Empty(starter.Started);
        Assert.Contains($"link: {url} (not opened in a headless run)", Log.Lines);
    }

    [Theory]
    [InlineData("ja", "ja")]
    [InlineData("ja-JP", "ja")]
    [InlineData("EN_us.UTF-8", "en")]
    [InlineData("zh-Hant", "zh")]
    public void The_language_is_a_two_letter_code(string requested, string code)
    {
        // Region, script and encoding are dropped and case is lowered: "EN_us.UTF-8" gives "en".
        Assert.Equal(code, PlatformInfo.LanguageFrom(requested));
        // The platform is taken from the options, so a desktop test run can report itself as an
        // iPhone.
        using var f = new ServicesFixture(new ServiceOptions { Language = requested, Platform = RunningPlatform.IPhone });
        var info = f.T.Runtime.Services.Get<PlatformInfo>();
        Assert.Equal(code, info.Language);
        Assert.Equal(RunningPlatform.IPhone, info.RunningPlatform);
        Assert.False(string.IsNullOrWhiteSpace(info.OperatingSystemDescription));
    }
}
