using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmora.Tools;

/// <summary>A play-through as lines of text; docs/tools.md lists the commands. "#" starts a comment line.</summary>
public static partial class Script
{
    /// <summary>Returns the number of commands that ran.</summary>
    public static int Run(Driver game, string file, TextWriter output)
    {
        var commands = File.ReadLines(file).Select((line, index) => (Text: line.Trim(), Number: index + 1))
            .Where(line => line.Text is not ("" or ['#', ..])).ToList();
        foreach (var (text, number) in commands)
        {
            try
            {
                Execute(game, text, output);
            }
            catch (Exception failure)
            {
                var detail = failure is DriverException
                    ? failure.Message
                    : $"{failure.Message}\nOn screen:\n{ScreenReader.Describe()}";
                throw new DriverException($"{file}:{number}: {text}\n{detail}", failure);
            }
        }

        return commands.Count;
    }

    private static void Execute(Driver game, string line, TextWriter output)
    {
        switch (Words().Matches(line).Select(word => word.Value).ToArray())
        {
            case ["wait", var seconds]:
                game.Wait(double.Parse(seconds, CultureInfo.InvariantCulture));
                break;
            case ["until", var target]:
                game.Until(target, patience: 1200);
                break;
            case ["expect", var target]:
                game.Expect(target);
                break;
            case ["tap", var target]:
                game.Tap(target);
                break;
            case ["drag", var from, var to]:
                game.Drag(from, to);
                break;
            case ["back"]:
                game.Back();
                break;
            case ["type", _, ..]:
                game.Type(line["type".Length..].Trim().Trim('"'));
                break;
            case ["date", var time]:
                game.Host.UtcNow = DateTimeOffset.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
                break;
            case ["shot", var picture]:
                game.Shot(picture.Trim('"'));
                break;
            case ["tree"]:
                output.WriteLine(ScreenReader.Describe());
                break;
            default:
                throw new FormatException("Not a command.");
        }
    }

    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Words();
}
