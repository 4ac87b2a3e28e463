namespace Carrom.Game.Core;

/// <summary>Shows an amount on its node's label in the Indian notation. It starts with the abbreviated form of its number.</summary>
public class IndianNumberText : Component
{
    [Child(".")] private Label text = null!;

    [Bind]
    public long number { get; set; }

    [Bind]
    public bool abbreviate { get; set; } = true;

    [Bind]
    public string prefix { get; set; } = "";

    public void SetNumber(long number, string? prefix, bool abbreviate = true)
    {
        this.prefix = prefix ?? "";
        text.Text = this.prefix + GetNumberText(number, abbreviate);
    }

    /// <summary>Shows the amount alone, whatever prefix is remembered.</summary>
    public void SetNumber(long number, bool abbreviate = true) => text.Text = GetNumberText(number, abbreviate);

    public string GetNumberText(long number, bool abbreviate)
    {
        (this.number, this.abbreviate) = (number, abbreviate);
        return IndianNumbers.Format(number, abbreviate);
    }

    protected override void OnStart() => SetNumber(number, prefix);
}
