/*
 * Makes each kind of thing that can stand at a file's name and checks how FileInPlace sees it. Of
 * names what is at the path itself, Unfit says in words why it cannot serve as a file, or gives
 * null if it can, and Unlink takes away links only. Every test has a temporary folder of its own,
 * deleted afterwards.
 */
using System.Net.Sockets;
using Velmora.Server.Storage;
using Velmora.Server.Tests.Support;

namespace Velmora.Server.Tests.Storage;

/// <summary>What stands at a file's name, made for real in a folder of its own.</summary>
public sealed class FileInPlaceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velmora-in-place-").FullName;

    private string At => Path.Combine(folder, "the file");

    /// <summary>
    /// The recursive delete removes links without following them, so neither the link back to this
    /// folder nor the one to the device does harm.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("nothing", FileInPlace.Kind.Missing, null)]
    [InlineData("a file", FileInPlace.Kind.File, null)]
    [InlineData("a folder", FileInPlace.Kind.Folder, "a folder")]
    [InlineData("a pipe", FileInPlace.Kind.Pipe, "a named pipe")]
    [InlineData("a socket", FileInPlace.Kind.Socket, "a socket")]
    [InlineData("a link to a file", FileInPlace.Kind.Link, null)]
    [InlineData("a link to none", FileInPlace.Kind.Link, null)]
    [InlineData("a link to itself", FileInPlace.Kind.Link, "a link that leads back to itself")]
    [InlineData("a link to a folder", FileInPlace.Kind.Link, "a link to a folder")]
    [InlineData("a link to a device", FileInPlace.Kind.Link, "a link to a device")]
    [InlineData("a link to a link to a pipe", FileInPlace.Kind.Link, "a link to a named pipe")]
    public void EachKindIsToldApartAndAllButFilesAndLinksToThemOrToNoneAreUnfit(string made, FileInPlace.Kind kind, string? unfit)
    {
        // Held until the checks are done; for every other kind it is null, which using accepts.
        using var socket = Make(made);

        // Of does not follow a link, so all links are of the kind Link, whatever they lead to.
        // Unfit does follow them: a link to a file or to none gives null, one to a folder does
        // not.
        Assert.Equal(kind, FileInPlace.Of(At));
        Assert.Equal(unfit, FileInPlace.Unfit(At));
    }

    [Fact]
    public void UnlinkRemovesALinkAloneAndLeavesAFileOrWhatALinkLeadsTo()
    {
        var target = Path.Combine(folder, "target");
        File.WriteAllText(target, "kept");
        File.CreateSymbolicLink(At, target);

        FileInPlace.Unlink(At);
        // The target is a plain file, so this call must leave it alone.
        FileInPlace.Unlink(target);

        // File.Exists follows links and the target still exists, so false means that the link
        // itself is gone.
        Assert.False(File.Exists(At));
        Assert.Equal("kept", File.ReadAllText(target));
    }

    /// <summary>Makes the thing at the name; a socket is bound for as long as the returned one lives.</summary>
    private Socket? Make(string made)
    {
        // The name that links lead to: a plain file in one case, a real pipe in another.
        var pipe = Path.Combine(folder, "pipe");
        switch (made)
        {
            case "a file":
                File.WriteAllText(At, "");
                break;
            case "a folder":
                Directory.CreateDirectory(At);
                break;
            case "a pipe":
                NamedPipe.Make(At);
                break;
            case "a socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                // Binding is what creates the socket's entry in the folder.
                socket.Bind(new UnixDomainSocketEndPoint(At));
                return socket;
            case "a link to a file":
                File.WriteAllText(pipe, "");
                File.CreateSymbolicLink(At, pipe);
                break;
            case "a link to none":
                File.CreateSymbolicLink(At, Path.Combine(folder, "none"));
                break;
            case "a link to itself":
                // A link's target need not exist when it is made, so it can name its own path.
                File.CreateSymbolicLink(At, At);
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(At, folder);
                break;
            case "a link to a device":
                File.CreateSymbolicLink(At, "/dev/null");
                break;
            case "a link to a link to a pipe":
                NamedPipe.Make(pipe);
                // Two steps, from At to "pipe link" to "pipe": the answer must name the pipe at
                // the end, not the link between.
                File.CreateSymbolicLink(pipe + " link", pipe);
                File.CreateSymbolicLink(At, pipe + " link");
                break;
        }

        return null;
    }
}
