namespace Carrom.Game.Core;

/// <summary>Announces the marked frames of a congratulations pop-up's clips on the event bus.</summary>
public sealed class CongratulationsAnimationEvent : Component
{
    /// <summary>Whether the event being heard is this one's; every pop-up on the screen hears them all.</summary>
    public bool IsPosting { get; private set; }

    public void OnStartLoadProps() => Post(E_UI_ON_CONGRATULATIONS_START_LOAD_PROPS);

    public void OnCongratulationsEntryAnimationEnd() => Post(E_UI_ON_CONGRATULATIONS_ENTRY_ANIMATION_END);

    public void OnCongratulationsExitAnimationEnd() => Post(E_UI_ON_CONGRATULATIONS_EXIT_ANIMATION_END);

    private void Post(ZariEventType id)
    {
        IsPosting = true;
        try
        {
            id.Post();
        }
        finally
        {
            IsPosting = false;
        }
    }
}
