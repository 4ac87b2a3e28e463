namespace Carrom.Ludo.Core;

/// <summary>How far the banner has come.</summary>
public enum EnumAdStatus
{
    Init,
    Loading,
    LoadedSuccess,
    LoadedFailed,
    WantShow,
    Showed,
}
