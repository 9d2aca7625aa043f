namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>Anchor points on a hero where skill visuals attach, in the order of the hero's anchor list.</summary>
public enum ATTACHLOCATION_KIND
{
    Center = 0,
    Front = 1,
    Behind = 2,
    Top = 3,
    Bot = 4,
}
