namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>Which client drives a hero, summon or projectile: the local user, a relayed copy, or this client's AI.</summary>
public enum CHAR_USER_KIND
{
    PLAYER = 0,
    NETWORK = 1,
    AI = 2,
}
