/*
 * Writes SVG files to a temporary folder and reads them through SvgRaster: one that refers to
 * something outside itself must give no picture and a reason, one whose references stay inside
 * must be drawn. A listener on the loopback address plays the web, so a connection opened by the
 * renderer would show up as pending. The last test runs SvgGuard.Check directly on the game's own
 * images, so a stricter check can't turn them away unnoticed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TrickTap.Engine.Raylib.Tests;

/// <summary>The renderer reaches nothing outside the file it draws: such a file gets a placeholder and a reason.</summary>
public sealed class SvgGuardTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Url can be built only after Start.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tricktap-svg-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own listener and folder.
    /// </summary>
    public SvgGuardTests()
    {
        _server.Start();
        Directory.CreateDirectory(_dir);
        // The entity case points at this file; it has to exist, or that case could fail merely
        // because nothing was there.
        File.WriteAllText(Path.Combine(_dir, "secret.txt"), "not for drawing");
    }

    public void Dispose()
    {
        _server.Stop();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private string Url => $"http://127.0.0.1:{((IPEndPoint)_server.LocalEndpoint).Port}/x.png";

    private const string Head = "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='20' height='20' viewBox='0 0 20 20'>";

    /// <summary>
    /// Static data is made without an instance, so {url} and {dir} stand where the test later puts
    /// its own port and folder. The entity expansion case reaches nothing outside: b is only 4 x 10
    /// = 40 characters long, yet it must be refused too.
    /// </summary>
    public static TheoryData<string, string> Outside => new()
    {
        { "image from the web", Head + "<image href='{url}' width='20' height='20'/></svg>" },
        { "image by xlink from another folder", Head + "<image xlink:href='file:///etc/hostname' width='20' height='20'/></svg>" },
        { "use of another file", Head + "<use href='{dir}/other.svg#a'/></svg>" },
        { "style sheet import", Head + "<style>@import url({url});</style><rect width='5' height='5'/></svg>" },
        { "fill from a url", Head + "<rect width='5' height='5' fill='url({url}#g)'/></svg>" },
        { "style attribute", Head + "<rect width='5' height='5' style='fill: url(\"{url}\")'/></svg>" },
        { "entity from a file", "<?xml version='1.0'?><!DOCTYPE svg [<!ENTITY x SYSTEM 'file://{dir}/secret.txt'>]>" + Head + "<text>&x;</text></svg>" },
        { "entity expansion", "<?xml version='1.0'?><!DOCTYPE svg [<!ENTITY a 'aaaaaaaaaa'><!ENTITY b '&a;&a;&a;&a;'>]>" + Head + "<desc>&b;</desc></svg>" },
        { "style sheet instruction", "<?xml version='1.0'?><?xml-stylesheet href='{url}'?>" + Head + "<rect width='5' height='5'/></svg>" },
    };

    [Theory]
    [MemberData(nameof(Outside))]
    public void A_file_that_reaches_outside_is_not_drawn_and_nothing_is_asked_of_the_outside(string what, string svg)
    {
        var path = Path.Combine(_dir, "x.svg");
        File.WriteAllText(path, svg.Replace("{url}", Url).Replace("{dir}", _dir), Encoding.UTF8);
        var (picture, error) = SvgRaster.Read(path);
        Assert.Null(picture);
        Assert.False(string.IsNullOrEmpty(error), what);
        // A connection may still be on its way when Read returns; the pause lets it arrive before
        // Pending looks.
        Thread.Sleep(50);
        Assert.False(_server.Pending(), $"{what}: the renderer connected to the server");
    }

    [Fact]
    public void Fragments_gradients_and_data_inside_the_file_are_drawn()
    {
        var path = Path.Combine(_dir, "ok.svg");
        File.WriteAllText(path, Head + "<defs><linearGradient id='g'><stop offset='0' stop-color='#fff'/></linearGradient>" +
            "<rect id='r' width='5' height='5'/></defs><rect width='20' height='20' fill='url(#g)' style='stroke: url(\"#g\")'/><use href='#r'/></svg>");
        var (picture, error) = SvgRaster.Read(path);
        Assert.True(picture is not null, error);
    }

    [Fact]
    public void Every_image_of_the_game_passes_the_check()
    {
        string? root = null;
        // Climbs from the test binaries to the folder that holds the solution file.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null && root is null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "TrickTap.slnx"))) root = d.FullName;
        var files = new[] { "src/TrickTap.Content", "src/TrickTap.Levels" }
            .SelectMany(p => Directory.GetFiles(Path.Combine(root!, p), "*.svg", SearchOption.AllDirectories))
            .Where(f => !f.Contains("/bin/") && !f.Contains("/obj/")).ToArray();
        // Assert.All passes on an empty list, so a wrong folder has to be caught here.
        Assert.True(files.Length > 500);
        Assert.All(files, f => Assert.Null(SvgGuard.Check(File.ReadAllBytes(f))));
    }
}
