namespace Tallowick.Client.Core.Tables.Options;

/// <summary>Where an option item is fitted; follows from its index.</summary>
public enum OptionItemType
{
    Armor = 0,
    Shoes = 1,
    ElecEquipment = 2,
    MedicKit = 3,
    Accessory = 4,
    Sight = 5,
    Barrel = 6,
    Trigger = 7,
    Ammo = 8,
    ShotgunAmmo = 9,
    Handle = 10,
    Reverse = 11,
    SubSkill = 12,
}

/// <summary>An equipment option item with up to three effects.</summary>
public sealed class Infos_OptionItem
{
    public const int EffectSlots = 3;
    public const int AppearRanks = 5;

    public uint OtIdx;
    public OptionItemType OptionItemTp;
    public byte[] AppearItRk = new byte[AppearRanks];
    public OptionData[] OtData = new OptionData[EffectSlots];
    public byte RndPer;

    /// <summary>The item's fitting from its index: 43xxx skills, 42hxx weapons and 41hxx heroes by the hundreds digit h.</summary>
    public static OptionItemType TypeOfIndex(uint otIdx)
    {
        uint c = otIdx % 40000;
        if (c >= 3000)
            return OptionItemType.SubSkill;
        if (c >= 2000)
            return ((c % 2000) / 100) switch
            {
                1 => OptionItemType.Sight,
                2 => OptionItemType.Barrel,
                3 => OptionItemType.Trigger,
                4 => OptionItemType.Ammo,
                5 => OptionItemType.ShotgunAmmo,
                6 => OptionItemType.Handle,
                7 => OptionItemType.Reverse,
                _ => OptionItemType.Armor,
            };
        if (c >= 1000)
            return ((c % 1000) / 100) switch
            {
                2 => OptionItemType.Shoes,
                3 => OptionItemType.ElecEquipment,
                4 => OptionItemType.MedicKit,
                5 => OptionItemType.Accessory,
                _ => OptionItemType.Armor,
            };
        return OptionItemType.Armor;
    }
}
