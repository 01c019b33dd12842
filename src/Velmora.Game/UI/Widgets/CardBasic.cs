namespace Velmora.Game;

/// <summary>The picture of a card kind on its rarity's frame: its still icon, or its animated battle figure.</summary>
public sealed class CardBasic : Component
{
    private const float FigureSide = 96;

    private readonly CanvasGroup halo;
    private readonly Image qualityFrame;
    private readonly Image icon;
    private readonly Node armature;

    /// <summary>The figure is as wide as the card. In a tall card it stands at the top, with room for captions below.</summary>
    public CardBasic(float width, float height)
    {
        var side = MathF.Min(width, height);
        var lift = MathF.Max(0, height - width) * 0.42f;
        this.Sized(width, height).Add(
            halo = new CanvasGroup { Alpha = 0 }.Fill(-0.3f * side).Add(new Image("ui/glow").Fill().Tinted(Palette.Yellow)),
            qualityFrame = new Image().Fill().Add(new Box(Color.White.WithAlpha(0.35f), side).Sized(0.78f * side).At(0, lift)),
            icon = new Image().Sized(0.96f * side).At(0, lift),
            armature = new Node("Figure").At(0, lift).Scaled(0.96f * side / FigureSide).Hidden());
    }

    public int Id { get; private set; }

    public bool ShowQuality
    {
        get => qualityFrame.Node.Active;
        set => qualityFrame.Node.Active = value;
    }

    public bool ShowHalo
    {
        get => halo.Node.Active;
        set => halo.Node.Active = value;
    }

    /// <summary>Showing the same id again changes nothing, not even the kind of picture.</summary>
    public void Show(int id, bool showArmature = false)
    {
        if (id == Id)
        {
            return;
        }

        Id = id;
        qualityFrame.Sprite = CommonAssets.Instance.GetCardQualityFrameViaRare(MetaManager.cardBaseMetas[id].rare);
        halo.Alpha = 0;
        (icon.Node.Active, armature.Active) = (!showArmature, showArmature);
        if (showArmature)
        {
            ShowFigure(id).Forget();
        }
        else
        {
            icon.Sprite = CommonAssets.Instance.GetCardIcon(id, 0);
        }
    }

    private async Task ShowFigure(int id)
    {
        armature.DestroyAllChildren();
        var template = await ResourceManager.Instance.LoadAssetAsync<Template>(BattleAssetPrefix.CardPrefix + StoredText.Of(id));
        if (template != null && IsAlive && Id == id)
        {
            // An earlier load of the same id may have finished in the meantime.
            armature.DestroyAllChildren();
            template.Instantiate<GameCard>(armature).GameInit(new GameCard.CardConfig(id, 1, 1, 1, DisplayOnly: true));
        }
    }
}
