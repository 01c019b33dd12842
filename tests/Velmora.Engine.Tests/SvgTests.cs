/*
 * Draws small SVG bodies and compares single pixels, or expects Prepare to refuse them. Load puts
 * Definitions before each body and centres the view box on the origin, so a point in the SVG lies
 * at the same x and the negated y in the picture.
 */
namespace Velmora.Engine.Tests;

public sealed class SvgTests : EngineTest
{
    /// <summary>
    /// The clip is the bar moved to x -25 to -5. Both gradient stops sit at .5, which makes a hard
    /// edge between red above and blue below.
    /// </summary>
    private const string Definitions = """
        <defs>
          <rect id="bar" x="-10" y="-10" width="20" height="20"/>
          <clipPath id="left"><use href="#bar" x="-15"/></clipPath>
          <linearGradient id="halves" x2="0" y2="1"><stop offset=".5" stop-color="#f00"/><stop offset=".5" stop-color="#00f"/>
          </linearGradient>
        </defs>
        """;

    /// <summary>
    /// In the first case the bar's centre goes from 20, 0 to 30, 0 by the scale and then to 0, 30
    /// by the rotation, read here as 0, -30. In the opacity cases .4 of 255 is 102, or 66 in hex,
    /// with no red: the group or shape is composed first and faded as a whole.
    /// </summary>
    [Theory]
    [InlineData("""<g fill="#0f0"><use href="#bar" x="20" transform="rotate(90) scale(1.5)"/></g>""", 0, -30, "00ff00")]
    [InlineData("""<circle r="40" fill="#fff" clip-path="url(#left)"/>""", -15, 0, "ffffff")]
    [InlineData("""<circle r="40" fill="#fff" clip-path="url(#left)"/>""", 0, 0, "000000")]
    [InlineData("""<path d="M0 10h20v20H0z" fill="url(#halves)"/>""", 10, -15, "ff0000")]
    [InlineData("""<path d="M0 10h20v20H0z" fill="url(#halves)"/>""", 10, -25, "0000ff")]
    [InlineData("""<g opacity=".4"><use href="#bar" fill="#f00"/><use href="#bar" fill="#00f"/></g>""", 0, 0, "000066")]
    [InlineData("""<use href="#bar" fill="#f00" stroke="#00f" stroke-width="12" opacity=".4"/>""", 7, 0, "000066")]
    [InlineData("""<use href="#bar" fill="#f00" stroke="#00f" stroke-width="12" opacity=".4"/>""", 14, 0, "000066")]
    public void ReferencesTransformsAndOpacityReachThePixels(string body, int x, int y, string color)
    {
        Show(new Image(Load(body)));

        using var picture = new Picture();
        Assert.Equal(color, picture.At(x, y));
    }

    [Theory]
    [InlineData("""<text>Hello</text>""")]
    [InlineData("""<circle r="5" fill="red"/>""")]
    [InlineData("""<circle r="5" transform="skewX(10)"/>""")]
    [InlineData("""<use href="#missing"/>""")]
    public void WhatCannotBeDrawnIsRefused(string body) => Assert.Throws<InvalidDataException>(Load(body).Prepare);

    private Sprite Load(string body) => Sprite.Load(WriteSvg("viewBox='-50 -50 100 100'", Definitions + body));
}
