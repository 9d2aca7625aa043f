namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>The phase of a two-gun volley.</summary>
public enum DOUBLE_SHOOTING_STATE
{
    IDEL = 0,
    FIRST_SHOT = 1,
    SHOT_WAIT = 2,
    SECOND_SHOT = 3,
}
