/*
 * Pipes raw 16-bit samples into the oggenc program, which writes the file itself, and throws when
 * its exit code is not 0.
 */
using System.Diagnostics;

namespace Velmora.Synth;

/// <summary>Encodes a recording as Ogg Vorbis through oggenc.</summary>
internal static class OggFile
{
    public static void Write(string path, Recording recording)
    {
        var file = new FileInfo(path);
        file.Directory?.Create();
        // A fixed stream serial keeps the bytes the same from run to run.
        string[] arguments = ["--quiet", "--raw", $"--raw-rate={Recording.Rate}", "--quality=5", "--serial=1", "-o", path, "-"];
        var command = new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true };
        using var encoder = new Process { StartInfo = command };
        encoder.Start();
        // Disposing the writer flushes it and closes the pipe; oggenc reads until that end, so
        // waiting for its exit before then would hang.
        using (var pcm = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            foreach (var frame in recording.Frames)
            {
                // X and Y alternate, one pair a frame; 0.27 becomes 8847, and a value beyond 1
                // would not fit a short.
                pcm.Write((short)Math.Round(frame.X * short.MaxValue));
                pcm.Write((short)Math.Round(frame.Y * short.MaxValue));
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc could not write {path}.");
        }
    }
}
