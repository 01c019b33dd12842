global using System.Numerics;
global using Velmora.Engine;
