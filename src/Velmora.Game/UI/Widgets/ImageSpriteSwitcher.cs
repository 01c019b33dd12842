namespace Velmora;

/// <summary>Picks one of a stock of sprites for an image, by default the one on its own node.</summary>
public sealed class ImageSpriteSwitcher(params Sprite[] spriteStock) : Component
{
    public Image? target { get; set; }

    /// <summary>-1 before the first switch.</summary>
    public int index { get; private set; } = -1;

    /// <summary>An index outside the stock is ignored.</summary>
    public void SwitchToSprite(int newIndex, bool setNativeSize = false)
    {
        target ??= Get<Image>();
        if (newIndex == index || newIndex < 0 || newIndex >= spriteStock.Length || target is null)
        {
            return;
        }

        index = newIndex;
        target.Sprite = spriteStock[newIndex];
        if (setNativeSize)
        {
            target.SetNativeSize();
        }
    }
}
