/*
 * Turns figure files into one PNG with a captioned row of frames for each clip. The command's
 * handler loads the figures and passes them to the public Draw, where RowOf first builds all rows
 * as scene nodes. Stack then draws them one at a time on a surface of one row's height and copies
 * each to its place on the sheet.
 */
using System.CommandLine;
using System.Xml;
using SkiaSharp;

namespace Velmora.Tools;

/// <summary>Draws figures as the game does: one row of frames for each clip.</summary>
internal static class StripVerb
{
    private const int Frames = 8;
    private const int Cell = Display.Width / Frames;
    private const int CaptionHeight = 12;
    private const int RowHeight = Cell + CaptionHeight;
    private const int PixelScale = 2;

    public static Command Create()
    {
        var picture = new Argument<string>("OUT.png");
        var files = new Argument<FileInfo[]>("FILE.svg") { Arity = ArgumentArity.OneOrMore }.AcceptExistingOnly();
        var command = new Command("strip", "Draws frames of every clip of each figure.") { picture, files };
        command.SetAction(given => Draw(given.GetRequiredValue(picture), given.GetRequiredValue(files)));
        return command;
    }

    /// <summary>The rows of all the figures, as a PNG. It needs the scene to itself.</summary>
    public static byte[] Draw(IEnumerable<RigData> figures) =>
        Stack([.. figures.SelectMany(figure => figure.Clips.DefaultIfEmpty(), RowOf)]);

    private static int Draw(string picture, FileInfo[] files)
    {
        try
        {
            // Files are loaded as the rows are built, inside this try, and the picture is written
            // last, so a failed load leaves an existing picture as it was.
            File.WriteAllBytes(picture, Draw(files.Select(file => RigData.Load(file.FullName))));
            Report.Print(new { figures = files.Length });
            return 0;
        }
        catch (Exception failure) when (failure is InvalidDataException or XmlException or IOException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>
    /// A figure without clips comes here once with a null clip, and gets a single frame.
    /// </summary>
    private static Node RowOf(RigData figure, Clip? clip)
    {
        var caption = clip is null ? figure.Name : FormattableString.Invariant($"{figure.Name}  {clip.Name}  {clip.Duration} s");
        var row = new Box(Color.Black).Sized(Display.Width, RowHeight).Pin(Anchor.Top)
            .Add(new Label(caption, 9) { Align = TextAlign.Left }.Sized(0, CaptionHeight).Pin(Anchor.TopLeft, 2));

        // A loop ends where it begins, so only a single play shows its last moment.
        var steps = clip is { Loops: true } ? Frames : Frames - 1;
        for (var frame = 0; frame < (clip is null ? 1 : Frames); frame++)
        {
            var rig = new Rig(figure);
            if (clip != null)
            {
                rig.Play(clip.Name);
                // A 2 s loop is sampled every 2 / 8 = 0.25 s up to 1.75 s; a single play is
                // divided by 7, so its last frame falls on 2 s.
                rig.CurrentTime = clip.Duration * frame / steps;
            }

            // The longer side fills 85% of the cell: if a cell were 80 wide, bounds of 200 by 100
            // would give 0.34, so 68 by 34.
            var scale = 0.85f * Cell / MathF.Max(figure.Bounds.Width, figure.Bounds.Height);
            row.Add(new Box(Color.Hex(frame % 2 == 0 ? 0x56608cu : 0x4c5680u)).Sized(Cell).Pin(Anchor.BottomLeft, frame * Cell)
                .With(new ClipRect()).Add(rig.Scaled(scale).At(-figure.Bounds.Center * scale)));
        }

        return row.Node;
    }

    /// <summary>Each row is shown alone at the top of the canvas, and copied from there.</summary>
    private static byte[] Stack(List<Node> rows)
    {
        // A failure logged while drawing thus reaches the command's catch, which prints it and
        // returns 1.
        Log.Unhandled += failure => throw new InvalidDataException(failure.Message, failure);
        Display.PixelScale = PixelScale;
        using var sheet = SKSurface.Create(new SKImageInfo(Display.Width * PixelScale, rows.Count * RowHeight * PixelScale));
        using var strip = SKSurface.Create(new SKImageInfo(Display.Width * PixelScale, RowHeight * PixelScale));
        foreach (var (index, row) in rows.Index())
        {
            Scene.Root.Add(row);
            // The size given is the whole display's, but the surface is one row high, so only the
            // top row lands on it.
            Display.Draw(new CanvasSurface(strip.Canvas, Display.Size * PixelScale));
            sheet.Canvas.DrawSurface(strip, 0, index * RowHeight * PixelScale);
            // All rows are pinned to the same spot, so this one must go before the next is added.
            row.DestroyNow();
        }

        using var image = sheet.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }
}
