/*
 * Stores the player's loadout pages and which page each kind of content uses. PresetData holds
 * both lists; a PresetType points to a PresetSetting by page number, not by list position. Each
 * slot is a separate property, so that it has its own key in the data, and the methods let callers
 * treat the slots as numbered.
 */
using MessagePack;

namespace Everward.Model.Records;

public static partial class DBData
{
    /// <summary>The loadout pages, and the page that each content uses.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record PresetData
    {
        /// <summary>
        /// Stored separately from the page list: adding a page does not change it.
        /// </summary>
        public int PresetSettingCount { get; set; }
        public List<PresetType> type { get; set; } = [];
        public List<PresetSetting> page { get; set; } = [];
    }

    /// <summary>The page chosen for one kind of content.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record PresetType
    {
        public string type { get; set; } = "";
        /// <summary>
        /// Starts at 1, while the page number of a new PresetSetting starts at 0, so a new page
        /// must be given its number before a choice can find it.
        /// </summary>
        public int page { get; set; } = 1;
    }

    /// <summary>One loadout page. Slots are numbered from 1 and hold a skill code, or empty text when free.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record PresetSetting
    {
        /// <summary>
        /// The properties, arrays and switches below spell out six slots by hand, so raising this
        /// number alone adds no slot.
        /// </summary>
        public const int SlotCount = 6;

        public int page { get; set; }
        public string name { get; set; } = "";
        public string ActiveSkillSlot1 { get; set; } = "";
        public string ActiveSkillSlot2 { get; set; } = "";
        public string ActiveSkillSlot3 { get; set; } = "";
        public string ActiveSkillSlot4 { get; set; } = "";
        public string ActiveSkillSlot5 { get; set; } = "";
        public string ActiveSkillSlot6 { get; set; } = "";
        public string PassiveSkillSlot1 { get; set; } = "";
        public string PassiveSkillSlot2 { get; set; } = "";
        public string PassiveSkillSlot3 { get; set; } = "";
        public string PassiveSkillSlot4 { get; set; } = "";
        public string PassiveSkillSlot5 { get; set; } = "";
        public string PassiveSkillSlot6 { get; set; } = "";

        /// <summary>The ability page, 1 to 5.</summary>
        public int Ability { get; set; } = 1;

        public string Spirit { get; set; } = "";

        /// <summary>
        /// Builds a new array on each call, so writing to it does not change the page. Slot 1 is at
        /// index 0: slot 3 is read from index 2.
        /// </summary>
        public string[] ActiveSlots() =>
            [ActiveSkillSlot1, ActiveSkillSlot2, ActiveSkillSlot3, ActiveSkillSlot4, ActiveSkillSlot5, ActiveSkillSlot6];

        public string[] PassiveSlots() =>
            [PassiveSkillSlot1, PassiveSkillSlot2, PassiveSkillSlot3, PassiveSkillSlot4, PassiveSkillSlot5, PassiveSkillSlot6];

        /// <summary>
        /// The discard lets a switch expression serve as a statement, with each arm assigning one
        /// property. Slot 3 sets ActiveSkillSlot3, while 0 or 7 throws and changes nothing. Empty
        /// text frees the slot, and a code already in another slot is not removed from there.
        /// </summary>
        public void SetActiveSlot(int slot, string code) => _ = slot switch
        {
            1 => ActiveSkillSlot1 = code,
            2 => ActiveSkillSlot2 = code,
            3 => ActiveSkillSlot3 = code,
            4 => ActiveSkillSlot4 = code,
            5 => ActiveSkillSlot5 = code,
            6 => ActiveSkillSlot6 = code,
            _ => throw new ArgumentOutOfRangeException(nameof(slot)),
        };

        /// <summary>
        /// Follows the same numbering as SetActiveSlot but writes the passive slots.
        /// </summary>
        public void SetPassiveSlot(int slot, string code) => _ = slot switch
        {
            1 => PassiveSkillSlot1 = code,
            2 => PassiveSkillSlot2 = code,
            3 => PassiveSkillSlot3 = code,
            4 => PassiveSkillSlot4 = code,
            5 => PassiveSkillSlot5 = code,
            6 => PassiveSkillSlot6 = code,
            _ => throw new ArgumentOutOfRangeException(nameof(slot)),
        };

        /// <summary>
        /// Compares exact text, including case. Empty text matches a free slot, so pass a real
        /// skill code to ask whether a skill is equipped.
        /// </summary>
        public bool HasPassiveSkill(string code) =>
            code == PassiveSkillSlot1 || code == PassiveSkillSlot2 || code == PassiveSkillSlot3 ||
            code == PassiveSkillSlot4 || code == PassiveSkillSlot5 || code == PassiveSkillSlot6;

        /// <summary>The number of free active slots.</summary>
        public int GetNotEquipCount() => ActiveSlots().Count(string.IsNullOrEmpty);
    }
}
