/*
 * Registers a factory under each table key and each of the two language keys, so that Assets can
 * build a table's text or a label dictionary from the content files.
 */
namespace Velmora;

/// <summary>The address keys of the tables and the label dictionaries.</summary>
internal static class DataAssets
{
    public static void Register()
    {
        foreach (var table in MetaAsset.All)
        {
            Assets.Register(table, () => new TextAsset(Content.Text($"tables/{table}.csv")));
        }

        Assets.Register(LanguageManager.EnglishDictionaryKey, () => ReadDictionary("text/en"));
        Assets.Register(LanguageManager.ChineseDictionaryKey, () => ReadDictionary("text/zh"));
    }

    private static DictionaryObject ReadDictionary(string folder)
    {
        var dictionary = new DictionaryObject();
        // All the text files of a language folder are read into the same dictionary.
        foreach (var file in Content.Names(folder, ".txt").Select(name => $"{folder}/{name}.txt"))
        {
            dictionary.Read(file, Content.Text(file));
        }

        return dictionary;
    }
}
