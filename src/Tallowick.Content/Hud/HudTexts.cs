/*
 * Gives names to the numbers under which the battle's strings are kept, so that HUD-building code
 * can pass one to HudScreen.Text, which looks the words up through TextDataManager. The numbers
 * are keys into that text data, so changing one here without moving its entry no longer finds the
 * intended text. As public constants they are compiled into the code that uses them, so a changed
 * number reaches another assembly only when that assembly is rebuilt.
 */
namespace Tallowick.Content.Hud;

/// <summary>Indexes of the texts the battle HUD and its panels show.</summary>
public static class HudTexts
{
    public const int Headshot = 9866;
    public const int Gems = 9867;
    public const int Dummies = 9868;
    public const int HowToPlay = 9869;
    public const int RespawnIn = 9870;
    public const int ReviveNow = 9871;
    public const int TrainingOver = 9872;
    public const int DummiesDestroyed = 9873;
    public const int Exit = 9874;
    public const int TimesUp = 9875;
    public const int BossDefeated = 9876;
    public const int HealthRestored = 9877;
    public const int AttackUp = 9878;
    public const int HeroesLeft = 9879;
    public const int RoyaleStart = 9880;
    public const int LastTwo = 9881;
    public const int StarGrabStart = 9882;
    public const int SpecialStar = 9883;
    public const int RocketLanded = 9884;
    public const int RocketReady = 9885;
    public const int RocketLeaving = 9886;
    public const int NewKing = 9887;
    public const int YouAreKing = 9888;
    public const int BossStart = 9889;
    public const int DoubleDamage = 9890;
    public const int ChooseMode = 9891;
    public const int FindingPlayers = 9892;
    public const int Cancel = 9893;

    /// <summary>How each mode plays, for mode indexes 1 (battle royale) to 5 (training).</summary>
    public const int ModeDescriptions = 9895;

    /// <summary>
    /// From here the numbers run without a gap to 9954, so there is no free index between these
    /// texts.
    /// </summary>
    public const int Continue = 9940;
    public const int Kills = 9941;
    public const int Stars = 9942;
    public const int Score = 9943;
    public const int LeagueUp = 9944;
    public const int BlueTeam = 9945;
    public const int RedTeam = 9946;
    public const int Details = 9947;
    public const int Close = 9948;
    public const int Stored = 9949;
    public const int Carried = 9950;
    public const int Stolen = 9951;
    public const int Player = 9952;
    public const int Watch = 9953;
    public const int DamageRanking = 9954;

    /// <summary>The column of the damage a player dealt, shared with the boss board.</summary>
    public const int BaseDamage = 6341;
    public const int NextHero = 9958;
    /// <summary>
    /// This pair lies far below the other indexes, so its values do not follow from the line above.
    /// </summary>
    public const int GameOver = 554;
    public const int Victory = 555;
}
