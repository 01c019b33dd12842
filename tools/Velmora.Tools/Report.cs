using System.Text.Json;

namespace Velmora.Tools;

/// <summary>The last line of a verb: one JSON object.</summary>
internal static class Report
{
    public static void Print(object figures) => Console.WriteLine(JsonSerializer.Serialize(figures, JsonSerializerOptions.Web));
}
