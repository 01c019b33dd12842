/*
 * Parses a line-based script into clips for a figure with the given part names. A clip line
 * selects the current clip, and the track lines after it add to that one. A use line reads a
 * shared script in place through the same reader, so both work on the same clip list and current
 * clip. A line that cannot be read ends the whole read with an error that names the script and the
 * line.
 */
using System.Globalization;

namespace Velmora.Engine;

/// <summary>Reads the clip script of a figure.</summary>
internal sealed class ClipReader(string[] parts)
{
    private readonly List<Clip> clips = [];
    private Clip? current;

    public static List<Clip> Read(string path, string script, string[] parts)
    {
        var reader = new ClipReader(parts);
        reader.ReadScript(path, script, isShared: false);
        return reader.clips;
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static Track ReadTrack(string channel, string[] keys)
    {
        // The last word may name the ease. Any other word is taken for a key, so "0:0 1:5 out" has
        // two keys and "0:0 1:5" has two keys with the default ease.
        Ease? ease = keys[^1] switch { "linear" => Ease.Linear, "out" => Ease.OutQuad, "step" => null, _ => Ease.InOutSine };
        var pairs = (ease == Ease.InOutSine ? keys : keys[..^1])
            .Select(key => key.Split(':') is [var moment, var value]
                ? (Number(moment), Number(value))
                : throw new FormatException());
        return new Track(Enum.Parse<Channel>(channel, ignoreCase: true), [.. pairs], ease);
    }

    private void ReadScript(string path, string script, bool isShared)
    {
        foreach (var line in script.Split('\n'))
        {
            try
            {
                // Text after a # is dropped, so a line holding only a comment gives no words and
                // is skipped.
                ReadLine(line.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries), isShared);
            }
            catch (Exception failure) when (failure is FormatException or ArgumentException)
            {
                throw new InvalidDataException($"{path}: cannot read \"{line.Trim()}\".", failure);
            }
        }
    }

    private void ReadLine(string[] words, bool isShared)
    {
        switch (words)
        {
            case []:
                break;
            case ["use", var name]:
                var file = $"art/clips/{name}.clips";
                // A failure in the shared script arrives here as InvalidDataException, which the
                // caller's filter lets through, so the message keeps the shared script's path.
                ReadScript(file, Content.Text(file), isShared: true);
                break;
            case ["clip", var name]:
                current = clips.Find(clip => clip.Name == name) ?? throw new FormatException("A new clip needs a length.");
                break;
            case ["clip", var name, var seconds, "once" or "loop"]:
                // Naming a known clip again keeps its tracks and replaces only its length and
                // looping, so a figure can adjust a shared clip.
                if ((current = clips.Find(clip => clip.Name == name)) is null)
                {
                    clips.Add(current = new Clip(name, parts.Length));
                }

                (current.Duration, current.Loops) = (Number(seconds), words[3] == "loop");
                break;
            case [var part, var channel, _, ..] when current != null && parts.Contains(part):
                current.Add(Array.IndexOf(parts, part), ReadTrack(channel, words[2..]));
                break;
            // A shared script may move parts that this figure lacks; such tracks are skipped. In
            // the figure's own script they are errors.
            case [_, _, _, ..] when isShared:
                break;
            default:
                throw new FormatException("Neither a clip nor a track of a known part.");
        }
    }
}
