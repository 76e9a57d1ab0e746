/*
 * Keeps the player's currencies in one array whose slots are the numeric values of MoneyType. The
 * enum indexer, the key indexer and the named properties all reach that same array, so a change
 * through one shows through the others. Loading and saving walk Currencies.All, so a currency
 * listed there is carried both ways without a named property. This relies on the listed currencies
 * having values from 0 to one less than their count.
 */
using Everward.Model.Records;

namespace Everward.Game.Data;

/// <summary>
/// The player's records as the game holds and changes them. Each is made from its <see cref="DBData"/> namesake and goes back
/// through <c>ToWire</c>; the marks that screens set on them are never saved.
/// </summary>
public static partial class GameData
{
    /// <summary>The amount of every currency, by name, by <see cref="MoneyType"/> or by key.</summary>
    public sealed class Goods()
    {
        /// <summary>
        /// The reference is fixed but the slots are not. A new object starts with 0 in each of
        /// them.
        /// </summary>
        readonly double[] amounts = new double[Currencies.All.Count];

        /// <summary>
        /// Copies the amounts, so spending from this object leaves the saved record unchanged until
        /// ToWire makes a new one.
        /// </summary>
        public Goods(DBData.Goods saved) : this()
        {
            foreach (var currency in Currencies.All) this[currency] = saved[currency];
        }

        /// <summary>What is no currency reads as 0 and cannot be set.</summary>
        public double this[MoneyType currency]
        {
            // The cast to uint turns a negative value into a huge one, so one comparison rejects
            // both ends: -1 becomes 4294967295 and reads as 0.
            get => (uint)currency < amounts.Length ? amounts[(int)currency] : 0;
            // Without the getter's range check, a value outside the array throws
            // IndexOutOfRangeException, so an amount cannot vanish silently.
            set => amounts[(int)currency] = value;
        }

        /// <summary>
        /// Resolves the key on each access, so goods[key] += 5 looks it up twice, once to read and
        /// once to write.
        /// </summary>
        public double this[string key]
        {
            get => this[Currencies.FromKey(key)];
            set => this[Currencies.FromKey(key)] = value;
        }

        /// <summary>
        /// Returns a reference to the array slot and not a copy, which is why these properties need
        /// no setter: goods.Gold -= 100 writes straight into the array, and a slot can be passed by
        /// ref. Nothing stops an amount from going below 0, so callers check the balance first.
        /// </summary>
        public ref double Exp => ref amounts[(int)MoneyType.Exp];
        public ref double CashCoin => ref amounts[(int)MoneyType.CashCoin];
        public ref double Mileage => ref amounts[(int)MoneyType.Mileage];
        public ref double Gold => ref amounts[(int)MoneyType.Gold];
        public ref double Dia => ref amounts[(int)MoneyType.Dia];
        public ref double Stone => ref amounts[(int)MoneyType.Stone];
        public ref double Rune1 => ref amounts[(int)MoneyType.Rune1];
        public ref double Rune2 => ref amounts[(int)MoneyType.Rune2];
        public ref double Rune3 => ref amounts[(int)MoneyType.Rune3];
        public ref double Rune4 => ref amounts[(int)MoneyType.Rune4];
        public ref double Rune5 => ref amounts[(int)MoneyType.Rune5];
        public ref double Rune6 => ref amounts[(int)MoneyType.Rune6];
        public ref double SorvanStone => ref amounts[(int)MoneyType.SorvanStone];
        public ref double TitleCoin => ref amounts[(int)MoneyType.TitleCoin];
        public ref double CostumeCoin => ref amounts[(int)MoneyType.CostumeCoin];
        public ref double Cube => ref amounts[(int)MoneyType.Cube];
        public ref double SkillStone => ref amounts[(int)MoneyType.SkillStone];
        public ref double SkillDust => ref amounts[(int)MoneyType.SkillDust];
        public ref double VoidStone => ref amounts[(int)MoneyType.VoidStone];
        public ref double RouletteCoin => ref amounts[(int)MoneyType.RouletteCoin];
        public ref double EpicBoxCoin => ref amounts[(int)MoneyType.EpicBoxCoin];
        public ref double RelicsCoin => ref amounts[(int)MoneyType.RelicsCoin];
        public ref double EventCoin => ref amounts[(int)MoneyType.EventCoin];
        public ref double EventPassCoin => ref amounts[(int)MoneyType.EventPassCoin];
        public ref double GuildCoin => ref amounts[(int)MoneyType.GuildCoin];
        public ref double GachaSkillCoin => ref amounts[(int)MoneyType.GachaSkillCoin];
        public ref double GachaEquipCoin => ref amounts[(int)MoneyType.GachaEquipCoin];
        public ref double GachaWeaponCoin => ref amounts[(int)MoneyType.GachaWeaponCoin];
        public ref double GachaOrbCoin => ref amounts[(int)MoneyType.GachaOrbCoin];
        public ref double OrbStone => ref amounts[(int)MoneyType.OrbStone];
        public ref double ManaStone => ref amounts[(int)MoneyType.ManaStone];
        public ref double FishingCoin => ref amounts[(int)MoneyType.FishingCoin];
        public ref double EndlessCoin => ref amounts[(int)MoneyType.EndlessCoin];
        public ref double SpiritCoin => ref amounts[(int)MoneyType.SpiritCoin];
        public ref double SpiritdiceCoin => ref amounts[(int)MoneyType.SpiritdiceCoin];
        public ref double ChasmCoin => ref amounts[(int)MoneyType.ChasmCoin];
        public ref double ChasmDust => ref amounts[(int)MoneyType.ChasmDust];

        /// <summary>
        /// Builds a separate record on each call, so later changes to the amounts do not alter one
        /// that was already handed out.
        /// </summary>
        public DBData.Goods ToWire()
        {
            var wire = new DBData.Goods();
            foreach (var currency in Currencies.All) wire[currency] = this[currency];
            return wire;
        }
    }
}
