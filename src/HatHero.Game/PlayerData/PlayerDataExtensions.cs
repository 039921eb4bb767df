namespace HatHero.Game;

/// <summary>
/// Catalogue indices of the equipped items. The searches apply each row they try, so a found item's statistics are
/// left in the record: this is how screens re-apply the equipment.
/// </summary>
public static class PlayerDataExtensions
{
    public static int GetCurrentEquippedHeadItemIndex(this PlayerData playerData) => playerData.GetHeadItemIndexForName(playerData.equippedHeadItem);

    public static int GetCurrentEquippedAtksItemIndex(this PlayerData playerData) => playerData.GetAtkItemIndexForName(playerData.equippedAtksItem);

    public static int GetCurrentEquippedSkillsIndex(this PlayerData playerData) => playerData.GetSkillsIndexForName(playerData.equippedSkills);
}
