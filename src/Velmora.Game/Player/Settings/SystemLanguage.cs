namespace Velmora;

/// <summary>The interface languages, by the numbers under which they are stored.</summary>
public enum SystemLanguage
{
    Chinese = 6,
    English = 10,
    ChineseSimplified = 40,
}
