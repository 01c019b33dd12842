/*
 * Builds each quoted JSON text by hand, one UTF-16 unit at a time, and writes it raw so that the
 * writer's own encoder does not change the escapes. Reading needs no counterpart, because the
 * reader undoes standard JSON escapes.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Game;

/// <summary>Writes JSON texts as the save document stores them: printable ASCII as it is, everything else escaped.</summary>
internal sealed class AsciiTextConverter : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString();

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
    {
        var text = new StringBuilder("\"");
        foreach (var unit in value)
        {
            text.Append(Escape(unit));
        }

        writer.WriteRawValue(text.Append('"').ToString());
    }

    private static string Escape(char unit) => unit switch
    {
        '"' => "\\\"",
        '\\' => @"\\",
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        '\f' => @"\f",
        '\b' => @"\b",
        >= ' ' and <= '~' => unit.ToString(),
        _ => @"\u" + ((int)unit).ToString("X4", CultureInfo.InvariantCulture),
    };
}
