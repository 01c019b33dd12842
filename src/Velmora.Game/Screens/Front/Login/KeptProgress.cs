namespace Velmora;

/// <summary>Which of two saved games the player keeps when an account with a save of its own is linked.</summary>
public enum KeptProgress
{
    Device,
    Account,
}
