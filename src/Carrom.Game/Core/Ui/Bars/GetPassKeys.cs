using Carrom.Game.Progression;

namespace Carrom.Game.Core;

/// <summary>The "+n" badge for the pass keys that the last bout earned; hidden until there are some to show.</summary>
public sealed class GetPassKeys : BxBehaviour
{
    private const float PopSeconds = 0.45f;

    [Child("_KeyImage")] private Image _keyImage = null!;
    [Child("_NumberTMP")] private Label _numberTMP = null!;

    public bool ExistsAddKeys() => PassDataMgr.GetInstance().ExistsLastAddExp();

    /// <summary>Shows the last gain, once.</summary>
    public void Show() => Show(PassDataMgr.GetInstance().PopLastAddExp());

    /// <summary>Shows the badge if the amount is at least one.</summary>
    public void Show(long keys)
    {
        if (keys < 1)
        {
            return;
        }

        Node.Active = true;
        _numberTMP.Text = $"+{keys}";
        _keyImage.Node.SetScale(0f);
        _keyImage.Node.ScaleTo(1f, PopSeconds, Ease.OutBack);
    }

    public void Hide() => Node.Active = false;

    protected override void OnCreate() => Hide();
}
