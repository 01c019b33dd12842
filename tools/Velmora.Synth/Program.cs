/*
 * Renders each theme and effect in turn and writes it as an Ogg file, returning 0 on success, 1 at
 * the first handled error and 2 for wrong arguments.
 */
using System.ComponentModel;
using Velmora.Synth;
using Velmora.Synth.Scores;

if (args is not [var directory])
{
    Console.Error.WriteLine("Usage: Velmora.Synth AUDIO_DIRECTORY");
    return 2;
}

try
{
    foreach (var score in (Score[])[HomeTheme.Score, BattleTheme.Score, CardChoiceTheme.Score, .. Effects.All])
    {
        // A key such as bgm/bg_home brings its own subfolder.
        string path = Path.Combine(directory, $"{score.Key}.ogg");
        OggFile.Write(path, score.Render());
        Console.WriteLine(path);
    }

    return 0;
}
catch (Exception error) when (error is FormatException or IOException or Win32Exception)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
