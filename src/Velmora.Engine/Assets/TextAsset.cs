/*
 * Carries one string; two instances with equal text compare equal.
 */
namespace Velmora.Engine;

public sealed record TextAsset(string Text);
