/*
 * Keeps committed text, a caret index and an unfinished composition, and shows them through the
 * label. Insert and Press change the text and then call Compose, which rewrites the label with the
 * composition spliced in at the caret. Focus is static, so one field at a time holds it, and
 * taking it also hands the host the area for text entry. LateUpdate then places and blinks the
 * caret.
 */
using System.Globalization;

namespace Velmora.Engine;

/// <summary>One line of editable text. It takes the keyboard when it appears or is tapped.</summary>
public sealed class TextField(Label label) : Component, IPointerClickHandler
{
    private readonly Box caret = new() { Color = label.Color };
    private string text = "";
    private string composition = "";
    private int caretIndex;

    /// <summary>Raised by the Enter key.</summary>
    public event Action? Submitted;

    /// <summary>0 sets no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Text
    {
        get => text;
        set
        {
            (text, caretIndex) = ("", 0);
            // Going through Insert applies the control character filter and the limit to assigned
            // text too, and leaves the caret at its end.
            Insert(value);
        }
    }

    internal static TextField? Focused { get; private set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        Focus();
        var x = label.Node.ToLocal(pointer.Position).X;
        caretIndex = Stops().MinBy(stop => MathF.Abs(CaretX(text[..stop]) - x));
    }

    internal void Insert(string typed)
    {
        foreach (var rune in typed.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            // The limit counts UTF-16 units, and a rune that does not fit is skipped whole: at
            // limit 3, "ab" refuses a two-unit emoji but still takes a "c" after it.
            if (CharacterLimit == 0 || text.Length + rune.Utf16SequenceLength <= CharacterLimit)
            {
                text = text.Insert(caretIndex, rune.ToString());
                caretIndex += rune.Utf16SequenceLength;
            }
        }

        Compose("");
    }

    internal void Compose(string unfinished)
    {
        composition = unfinished;
        label.Text = text.Insert(caretIndex, composition);
    }

    internal void Press(Key key)
    {
        // With the caret at 0 no stop lies before it, so this falls back to 0 and Backspace
        // changes nothing. A letter with a combining accent has stops 0 and 2, so Backspace at 2
        // removes both.
        var before = Stops().LastOrDefault(stop => stop < caretIndex);
        var after = Stops().FirstOrDefault(stop => stop > caretIndex, text.Length);
        (text, caretIndex) = key switch
        {
            Key.Backspace => (text[..before] + text[caretIndex..], before),
            Key.Delete => (text[..caretIndex] + text[after..], caretIndex),
            Key.Left => (text, before),
            Key.Right => (text, after),
            Key.Home => (text, 0),
            Key.End => (text, text.Length),
            _ => (text, caretIndex),
        };
        Compose(composition);
        if (key == Key.Enter)
        {
            Submitted?.Invoke();
        }
    }

    protected override void Awake()
    {
        label.Wrap = false;
        label.Add(caret.Sized(3, label.FontSize));
    }

    protected override void Start() => Focus();

    protected override void OnDisable()
    {
        // Another field may have taken the focus already, and its text entry must stay open.
        if (Focused == this)
        {
            Focused = null;
            App.Host.SetTextEntry(null);
        }
    }

    protected override void LateUpdate()
    {
        caret.Enabled = Focused == this && Time.Elapsed % 1 < 0.6;
        // The caret stands after the composition, although caretIndex stays before it until the
        // text is inserted.
        caret.Node.LocalPosition = new Vector2(CaretX(text[..caretIndex] + composition) + 2, label.Node.Rect.Center.Y);
    }

    private void Focus()
    {
        Focused = this;
        App.Host.SetTextEntry(Node.WorldRect);
    }

    /// <summary>The places where the caret can stand: never inside a surrogate pair or before an accent.</summary>
    private IEnumerable<int> Stops() => StringInfo.ParseCombiningCharacters(text).Append(text.Length);

    private float CaretX(string before) => label.TextRect.Left + TextLayout.WidthOf(before, label.FittedFontSize);
}
