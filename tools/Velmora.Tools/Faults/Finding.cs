namespace Velmora.Tools;

/// <summary>The kinds of fault that random play looks for.</summary>
internal enum Finding
{
    Exception,
    Stuck,
    NegativeBalance,

    /// <summary>A window of which there should be one is open twice.</summary>
    DoubledWindow,
}
