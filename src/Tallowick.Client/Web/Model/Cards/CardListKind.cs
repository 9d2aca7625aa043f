namespace Tallowick.Client.Web.Model.Cards;

/// <summary>The three card lists.</summary>
public enum CardListKind
{
    Hero = 0,
    Weapon = 1,
    Skill = 2,
}
