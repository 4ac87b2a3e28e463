using System.Globalization;

namespace Carrom.Engine;

/// <summary>One line of text that the player edits while the field is selected.</summary>
public class TextField : Control, IClickHandler, ITextReceiver
{
    private const float CaretMarginUnits = 4f;

    private string _text = "";
    private string _composition = "";
    private int _caretIndex;
    private float _scrolled;
    private Caret? _caret;

    /// <summary>Shows the text. The field slides it inside its parent, which clips it.</summary>
    [Bind]
    public Label Label
    {
        get => field ??= Node.AllInChildren<Label>().FirstOrDefault(label => label.Node.Name == "Text")!;
        set;
    }

    /// <summary>Active only while the field is empty.</summary>
    [Bind]
    public Node? Placeholder { get; set; }

    /// <summary>The most UTF-16 units that the player can enter; 0 for no limit.</summary>
    [Bind]
    public int MaxLength { get; set; }

    /// <summary>A change raises <see cref="OnValueChanged"/>, also when code makes it.</summary>
    [Bind]
    public string Text
    {
        get => _text;
        set => Change(value, value.Length);
    }

    [Bind]
    public Signal<string> OnValueChanged { get; } = new();

    /// <summary>Editing began.</summary>
    [Bind]
    public Signal OnSelect { get; } = new();

    /// <summary>Editing ended: by Enter, Escape, the field being hidden, or a press elsewhere, before that press is handled.</summary>
    [Bind]
    public Signal<string> OnEndEdit { get; } = new();

    /// <summary>Enter was pressed; follows <see cref="OnEndEdit"/>.</summary>
    [Bind]
    public Signal<string> OnSubmit { get; } = new();

    private protected override Node? DefaultPressTarget => null;

    private Node Area => Label.Node.Parent ?? Node;

    // The caret moves by whole letters, but Backspace takes a vowel sign off its consonant, as Hindi typists expect.
    private int PreviousLetter => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caretIndex);

    private int PreviousCodePoint => Math.Max(0, _caretIndex - (_caretIndex > 1 && char.IsLowSurrogate(_text[_caretIndex - 1]) ? 2 : 1));

    private int NextLetter => _caretIndex + StringInfo.GetNextTextElementLength(_text, _caretIndex);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsSelected && _composition.Length == 0)
        {
            Change(_text, Math.Min(_text.Length, Label.CaretIndexAt(pointer.In(Label.Node))));
        }
    }

    void ITextReceiver.Insert(string text)
    {
        _composition = "";
        Insert(text);
    }

    void ITextReceiver.Compose(string text)
    {
        _composition = text;
        Show();
    }

    void ITextReceiver.PressKey(Key key)
    {
        // While an input method is composing, the keys are its own.
        if (_composition.Length == 0)
        {
            Edit(key);
        }
    }

    internal override void SelectionChanged(bool isSelected)
    {
        if (isSelected)
        {
            Change(_text, _text.Length);
            OnSelect.Raise();
            return;
        }

        // What was still being composed is what the player saw, so it is kept.
        ((ITextReceiver)this).Insert(_composition);
        OnEndEdit.Raise(_text);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (Label.Wrap, Label.ShrinkToFit) = (false, false);
        Area.GetOrAdd<Mask>();
        _caret = Label.Node.TryGetInChildren<Caret>() ?? new Node(nameof(Caret), Label.Node).Add<Caret>();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    protected internal override void Validate()
    {
        if (Label is not null && (Label.Node == Node || !Label.Node.IsUnder(Node)))
        {
            throw new ContentException($"The label of {this} must lie below it.");
        }
    }

    private void EndEditing()
    {
        if (IsSelected)
        {
            Pointer.Selected = null;
        }
    }

    private void Edit(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                Change(_text[..PreviousCodePoint] + _text[_caretIndex..], PreviousCodePoint);
                break;
            case Key.Delete:
                Change(_text[.._caretIndex] + _text[NextLetter..], _caretIndex);
                break;
            case Key.Left or Key.Right:
                Change(_text, key == Key.Left ? PreviousLetter : NextLetter);
                break;
            case Key.Home or Key.End:
                Change(_text, key == Key.Home ? 0 : _text.Length);
                break;
            case Key.Escape:
                EndEditing();
                break;
            case Key.Enter:
                EndEditing();
                OnSubmit.Raise(_text);
                break;
        }
    }

    private void Insert(string text)
    {
        text = string.Concat(text.ReplaceLineEndings(" ").Where(character => !char.IsControl(character)));
        if (MaxLength > 0 && Math.Max(0, MaxLength - _text.Length) is var room && text.Length > room)
        {
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= room)];
        }

        Change(_text.Insert(_caretIndex, text), _caretIndex + text.Length);
    }

    private void Change(string text, int caretIndex)
    {
        bool isNew = text != _text;
        (_text, _caretIndex) = (text, caretIndex);
        if (!IsInScene)
        {
            return;
        }

        Show();
        if (isNew)
        {
            OnValueChanged.Raise(text);
        }
    }

    private void Show()
    {
        Label.Text = _text.Insert(_caretIndex, _composition);
        Placeholder?.Active = Label.Text.Length == 0;
        int caretIndex = _caretIndex + _composition.Length;
        SlideTo(IsSelected ? caretIndex : 0);
        _caret?.Node.Active = IsSelected;
        _caret?.MoveTo(Label, caretIndex);
    }

    // Widens the label to a text that overflows, and slides it just far enough for a character to show.
    private void SlideTo(int index)
    {
        var node = Label.Node;
        float room = Area.Size.X - (2f * CaretMarginUnits);
        float overflow = MathF.Max(0f, Label.PreferredWidth - room);
        node.Size = node.Size.WithX(room + overflow);
        float x = Label.CaretPosition(index).X - node.Rect.Min.X;
        _scrolled = Math.Clamp(MathF.Min(x, MathF.Max(_scrolled, x - room)), 0f, overflow);
        node.LocalPosition = node.LocalPosition.WithX(Area.Rect.Min.X + CaretMarginUnits - _scrolled - node.Rect.Min.X);
    }
}
