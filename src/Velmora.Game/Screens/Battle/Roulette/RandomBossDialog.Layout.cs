namespace Velmora;

public sealed partial class RandomBossDialog
{
    private readonly Node pointer;
    private readonly Node itemsParent;

    // The battle goes on meanwhile, so the band lies between the boards and catches no touch.
    public RandomBossDialog() => this.Fill().Add(new Node("Band").Sized(640, 232).At(0, 48).PopsUp().Add(
        new Box(Color.Hex(0x7a5fd0)) { BottomColor = Palette.Night, BorderColor = Palette.Gold, BorderWidth = 4 }
            .Fill(-40, 0, -40, 0),
        pointer = new Box(Color.Hex(0xff9a6b), radius: 20)
        { BottomColor = Palette.Red, BorderColor = Palette.Yellow, BorderWidth = 5 }
            .Sized(168, 196).At(0, -6).Node,
        new ClipRect().Fill().Add(itemsParent = new Node("Strip").At(0, 18)),
        Kit.Ribbon(Kit.Heading().Localized("battle.nextBoss"), 360, Tone.Red).At(0, 132)));
}
