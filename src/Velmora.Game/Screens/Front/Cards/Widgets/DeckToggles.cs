namespace Velmora;

/// <summary>One numbered toggle for each deck. The one that turns on makes its deck the current one.</summary>
public sealed class DeckToggles : Component
{
    private readonly List<Toggle> toggleList;

    public DeckToggles()
    {
        toggleList = [.. Enumerable.Range(0, MetaManager.ConstantInt("CardSetNum")).Select(CreateToggle)];
        new Row(4).With(this).Add(toggleList);
        ShowOnly(UserCardData.GetCurrentSetIndex());
    }

    public void SetInteractable(bool on) => toggleList.ForEach(toggle => toggle.Interactable = on);

    /// <summary>Turns a deck's toggle on, as a tap does.</summary>
    public void Select(int index) => toggleList[index].IsOn = true;

    private Toggle CreateToggle(int index)
    {
        var number = Kit.Number(index + 1);
        Image Face(Tone tone) => new Image(Kit.Skin("button", tone)).Fill().Add(Kit.Heading(number, 28).Fill(4, 4, 4, 12));

        var toggle = new Toggle(on: Face(Tone.Gold), off: Face(Tone.Silver)).Named($"Deck{number}").Sized(68, 64);
        toggle.Changed += on =>
        {
            // A tap on the chosen toggle must not leave them all off.
            ShowOnly(index);
            if (on)
            {
                UserCardData.SetCurrentSetIndex(index);
                AudioManager.Instance.PlaySound(SoundAsset.Button);
            }
        };
        return toggle;
    }

    private void ShowOnly(int index) => toggleList.ForEach(toggle => toggle.SetWithoutNotice(toggle == toggleList[index]));
}
