namespace Velmora.Game;

/// <summary>What a timer calls, with the number of this firing counted from 1.</summary>
public delegate void TimerAction(int invokeTimes);
