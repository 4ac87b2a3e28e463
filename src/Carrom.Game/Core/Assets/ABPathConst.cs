/*
 * Names the bundles by their path in the content package, in the form that AssetBundleMgr takes to
 * load and unload them. Many paths can't be derived from the constant's name, as AB_SCENE is
 * "abs/absumkea", so code should use the constant and not build a path. A value that matches no
 * bundle makes LoadAssetBundle throw FileNotFoundException. Being constants, the values are
 * compiled into the assemblies that use them, which must be rebuilt after a change.
 */
namespace Carrom.Game.Core;

/// <summary>The paths of the game's asset bundles.</summary>
public static class ABPathConst
{
    public const string AB_BOARDSOUND = "abs/abbmqyqi";
    /// <summary>
    /// The constructor of AssetBundleMgr loads this bundle, so a wrong path here breaks every
    /// bundle load and not just this one.
    /// </summary>
    public const string AB_COMMON = "abs/abcommon";
    public const string AB_CONFIG = "abs/abcoiciq";
    public const string AB_CUSTOMERSERVICE = "abs/abculdgy";
    public const string AB_FIRSTPAY = "abs/abfirstpay";
    public const string AB_FREECOINS = "abs/abfreecoins";
    public const string AB_GAMEBOARD = "abs/abgeuheh";
    public const string AB_GETPROPS = "abs/abgelpiw";
    public const string AB_GROUPRANKING = "abs/abgroupranking";
    public const string AB_HOTASSET = "abs/abhotasset";
    public const string AB_LOBBYFRAME = "abs/ablokwxk";
    public const string AB_LOBBYHOME = "abs/ablohdwx";
    public const string AB_LOBBYSHOP = "abs/abloitdg";
    public const string AB_LUCKY7 = "abs/ablucky7";
    public const string AB_LUCKY7_TIP = "abs/ablucky7_tip";
    public const string AB_MAILBOX = "abs/abmailbox";
    public const string AB_MISSION_TREE = "abs/abmibtds";
    public const string AB_OPTIONSETTINGS = "abs/abopnpnl";
    public const string AB_PASS = "abs/abpass";
    public const string AB_PASSSCENE = "abs/abpassscene";
    public const string AB_PEAKSHOT = "abs/abpactdr";
    public const string AB_RATEUS = "abs/abrawcbh";
    public const string AB_ROOMSELECTOR = "abs/abrerxpl";
    public const string AB_ROOMTYPESELECTOR = "abs/abrobtki";
    public const string AB_SCENE = "abs/absumkea";
    public const string AB_SOCIAL = "abs/absoyhik";
    public const string AB_SPINNER = "abs/absvrglt";
    public const string AB_THEMEBG = "abs/abthpcjw";
    public const string AB_TUTORIAL = "abs/abtutorial";
    public const string AB_USERASSET = "abs/abusshnr";
    public const string AB_USERASSET_AUDIO = "abs/abusnpkl";
    public const string AB_USERINFORMATION = "abs/abusovfx";
}
