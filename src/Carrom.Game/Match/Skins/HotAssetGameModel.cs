/*
 * Keeps the names of the skins that each side wears and turns them into sprites. OnEnable loads
 * the bundle that LoadSprite reads; LoadOr adds a plain sprite from the common bundle when a skin
 * is not found. PlayMode has to be set before WearEquippedPucks and before pieces are loaded,
 * since freestyle ignores equipped pieces. UserPlayer.PuckColour fills in the two colours, by
 * which LoadPuckSpriteByColor decides whose skin a piece gets. The state is shared by all who use
 * the singleton and outlives a match, except for the opponent's props, which OnDisable drops.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Match;

/// <summary>What the pieces and strikers of the current match look like; a skin that is missing gives way to a plain one.</summary>
public sealed class HotAssetGameModel : Singleton<HotAssetGameModel>
{
    private const string _whitePuckName = "puck1";
    private const string _blackPuckName = "puck2";
    private const string _redPuckName = "puck0";
    private const string _goldPuckName = "puck8";
    private const string _default_striker = "default_striker1";
    private const string _default_white = "default_puck1";
    private const string _default_black = "default_puck2";
    private const string _default_red = "default_puck0";
    private const string PlainStrikerName = "striker1";

    /// <summary>
    /// Null until OnEnable has run; LoadSprite then gives null, and LoadOr still finds its plain
    /// sprite.
    /// </summary>
    private AssetBundle? hotAssetBundle;

    public string MyStrikerName { get; set; } = PlainStrikerName;
    public string MyPuckName { get; set; } = _whitePuckName;
    public EnumPuckColour MyPuckColour { get; set; }
    public EnumPuckColour OpponentPuckColour { get; set; }
    public PlayMode PlayMode { get; set; }
    public PropInfo? OpponentStriker { get; private set; }
    public PropInfo? OpponentPuck { get; private set; }
    public int MyStrikerLevel { get; set; } = 1;
    public int OpponentStrikerLevel { get; set; } = 2;

    private bool IsFreestyle => PlayMode == PlayMode.FreeStyleCarromMode;

    public void OnEnable() => hotAssetBundle = AssetBundleMgr.Instance.LoadAssetBundle(ABPathConst.AB_HOTASSET);

    /// <summary>
    /// Only the opponent's props go, so that the next opponent does not inherit them; the player's
    /// names, colours and levels stay.
    /// </summary>
    public void OnDisable() => OpponentStriker = OpponentPuck = null;

    /// <summary>The model listens to nothing: the boards tell it all it needs.</summary>
    public void RegisterEventListener() { }

    /// <inheritdoc cref="RegisterEventListener"/>
    public void UnRegisterEventListener() { }

    /// <summary>Takes the striker that the player has equipped.</summary>
    public void WearEquippedStriker() => MyStrikerName = Equipped(PropTypes.Striker) ?? PlainStrikerName;

    /// <summary>Takes the pieces that the player has equipped; freestyle is played with the plain ones.</summary>
    public void WearEquippedPucks() => MyPuckName = (IsFreestyle ? null : Equipped(PropTypes.Puck)) ?? _whitePuckName;

    /// <summary>
    /// Props of other types are ignored, and a second prop of the same type replaces the first.
    /// </summary>
    public void SetOpponentPropertyInfo(PropInfo prop)
    {
        if (prop.Type == PropTypes.Puck)
        {
            OpponentPuck = prop;
        }
        else if (prop.Type == PropTypes.Striker)
        {
            OpponentStriker = prop;
        }
    }

    public int GetOpponentStrikerHaloLevel() => 1;

    public Sprite? LoadSprite([ContentName(ContentKind.Sprite, Bundle = ABPathConst.AB_HOTASSET)] string name) => hotAssetBundle?.TryLoad<Sprite>(name);

    public Sprite LoadWhitePuck() => LoadOr(_whitePuckName, _default_white);

    public Sprite LoadBlackPuck() => LoadOr(_blackPuckName, _default_black);

    /// <summary>
    /// There is no plain gold piece among the names, so the plain red one stands in.
    /// </summary>
    public Sprite LoadGoldPuck() => LoadOr(_goldPuckName, _default_red);

    /// <summary>
    /// Unlike LoadWhitePuck this has no fallback, so a caller has to expect null.
    /// </summary>
    public Sprite? LoadPuckSpriteFreestyleWhite() => LoadSprite(_whitePuckName);

    public Sprite? LoadPuckSpriteFreestyleBlack() => LoadSprite(_blackPuckName);

    public Sprite LoadMyStrikerSprite() => LoadOr(MyStrikerName, _default_striker);

    /// <summary>
    /// Two steps of fallback: no prop from the opponent gives the name striker1, and a name that
    /// the bundle lacks gives the plain striker.
    /// </summary>
    public Sprite LoadOpponentStrikerSprite() => LoadOr(OpponentStriker?.pic_id ?? PlainStrikerName, _default_striker);

    public Sprite LoadMyPuckSprite()
    {
        if (IsFreestyle)
        {
            return LoadWhitePuck();
        }

        if (LoadSprite(MyPuckName) is { } skin)
        {
            return skin;
        }

        // The name is corrected to what is really shown, because LoadOpponentPuckSprite compares
        // against it. If the equipped skin is missing, the player gets puck1, and an opponent who
        // wears puck1 is then given black.
        MyPuckName = _whitePuckName;
        return LoadWhitePuck();
    }

    /// <summary>The opponent's pieces, which never look like the player's.</summary>
    public Sprite LoadOpponentPuckSprite()
    {
        if (IsFreestyle)
        {
            return LoadBlackPuck();
        }

        string name = OpponentPuck?.pic_id ?? _blackPuckName;
        // A skin equal to the player's is treated like a missing one, and the piece becomes black,
        // or white if the player has black. For example, with the player on puck2 and no prop from
        // the opponent, name is puck2 as well, so the opponent gets white.
        return (name == MyPuckName ? null : LoadSprite(name)) ?? (MyPuckName == _blackPuckName ? LoadWhitePuck() : LoadBlackPuck());
    }

    public Sprite? LoadPuckSpriteByColor(EnumPuckColour colour, EVsWhat vsWhat)
    {
        bool isLevel = vsWhat == EVsWhat.VsPeakShot;
        if (colour == EnumPuckColour.Red)
        {
            return isLevel ? LoadGoldPuck() : LoadSprite(_redPuckName);
        }

        // Here the colour alone decides the look, and it does not matter which side owns it.
        if (isLevel || IsFreestyle)
        {
            return LoadSprite(colour == EnumPuckColour.Color1 ? _whitePuckName : _blackPuckName);
        }

        // Any colour but the player's own counts as the opponent's, so MyPuckColour has to be set
        // by now.
        return colour == MyPuckColour ? LoadMyPuckSprite() : LoadOpponentPuckSprite();
    }

    /// <summary>
    /// Null when nothing of the type is active; the callers then put in the plain name.
    /// </summary>
    private static string? Equipped(int type) => AssetsMgr.GetInstance().GetActiveAssetByType(type)?.pic_id;

    private Sprite LoadOr(string name, string fallback) => LoadSprite(name) ?? AssetBundleMgr.Load<Sprite>(ABPathConst.AB_COMMON, fallback);
}
