namespace Tallowick.Client.Core.Sound;

/// <summary>Indexes of the voice clip table, in the order the sound manager's template fills it.</summary>
public static class VoiceSound
{
    public const int Hurt = 0;
    public const int Death = 1;
    public const int Jump = 2;
    public const int Land = 3;
    public const int Footstep = 4;
}
