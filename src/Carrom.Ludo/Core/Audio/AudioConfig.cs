namespace Carrom.Ludo.Core;

/// <summary>The names of Ludo's sounds. The three rolls of a person's die come in two takes each: append 1 or 2.</summary>
public static class AudioConfig
{
    public const string GAME_BGM = "bgm";
    public const string BUTTON_CLICK = "click";
    public const string ROLL_DICE_SHORT = "dice_short";
    public const string ROLL_DICE_MIDDLE = "dice_middle";
    public const string ROLL_DICE_LONG = "dice_long";
    public const string KILL_PEOPLE = "hit";
    public const string ENTER_SAFE = "safety";
    public const string ENTER_HOME = "home";
    public const string ADD = "add";
    public const string REMOVE = "remove";
    public const string MOVE = "move";
    public const string START = "start";
    public const string CONGRATULATIONS = "congratulations";
    public const string ROLL_DICE_CPU = "roll_dice_cpu";
}
