namespace Tallowick.Client.Battle.Hud.HeadInfo;

/// <summary>The parts of a head panel, in the order the panel lists them.</summary>
public enum HeadObjectUIType
{
    Star = 0,
    SpecialStar = 1,
    King = 2,
    Name = 3,
    Hp = 4,
    AtkLv = 5,
    Shield = 6,
    Rank = 7,
}
