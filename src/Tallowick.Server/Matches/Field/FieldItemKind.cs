namespace Tallowick.Server.Matches.Field;

/// <summary>What lies on the field, by its wire number.</summary>
public enum FieldItemKind : byte
{
    Box = 0,
    Recovery = 1,
    NormalStar = 2,
    SpecialStar = 3,
    PowerUp = 4,
    ShieldRecovery = 5,
}
