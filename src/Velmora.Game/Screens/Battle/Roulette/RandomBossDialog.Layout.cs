namespace Velmora;

public sealed partial class RandomBossDialog
{
    private readonly Node pointer;
    private readonly Node itemsParent;

    // The battle goes on meanwhile, so the band lies between the boards and catches no touch.
    public RandomBossDialog() => this.Fill().Add(new Node("Band").Sized(640, 216).At(0, 48).PopsUp().Add(
        new Box(Palette.Night) { BottomColor = Palette.Ink, BorderColor = Palette.Gold, BorderWidth = 4 }.Fill(-40, 0, -40, 0),
        new Image("ui/glow").Sized(260).Tinted(Palette.Red),
        pointer = new Box(Color.White.WithAlpha(0.1f), radius: 20) { BorderColor = Palette.Yellow, BorderWidth = 4 }
            .Sized(160, 184).At(0, -4).Node,
        new ClipRect().Fill().Add(itemsParent = new Node("Strip").At(0, 12)),
        Kit.Ribbon(Kit.Heading().Localized("battle.nextBoss"), 360, Tone.Red).At(0, 128)));
}
