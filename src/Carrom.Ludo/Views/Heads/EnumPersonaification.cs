namespace Carrom.Ludo.Views;

/// <summary>The reactions of tokens and computer faces; a bubble's template has its kind's name.</summary>
public enum EnumPersonaification
{
    person_Default,
    person_Kick,
    person_BeKicked,
    person_Finished,
    person_Waiting,
    person_SeeSix,
}
