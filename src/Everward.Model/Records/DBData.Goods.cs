using System.Globalization;
using MessagePack;
using MessagePack.Formatters;

namespace Everward.Model.Records;

public static partial class DBData
{
    /// <summary>Every currency amount, under the currency's key.</summary>
    [MessagePackFormatter(typeof(GenericDictionaryFormatter<string, double, Goods>))]
    public sealed class Goods : Dictionary<string, double>
    {
        /// <summary>A currency that was never set reads as 0.</summary>
        public double this[MoneyType currency]
        {
            get => this.GetValueOrDefault(currency.Key());
            set => this[currency.Key()] = value;
        }
    }

    /// <summary>The goods as a save carries them: every currency's amount as encrypted decimal text.</summary>
    [MessagePackFormatter(typeof(GenericDictionaryFormatter<string, string, GoodsData>))]
    public sealed class GoodsData : Dictionary<string, string>
    {
        public GoodsData()
        {
        }

        /// <param name="goods">The amounts to send.</param>
        /// <param name="encrypt">Must throw when it fails, so that nothing but cipher text is ever saved as an amount.</param>
        /// <exception cref="InvalidDataException">An amount is not a finite number.</exception>
        public GoodsData(Goods goods, Func<string, string> encrypt)
        {
            foreach (var currency in Currencies.All)
            {
                var amount = goods[currency];
                if (!double.IsFinite(amount)) throw new InvalidDataException($"The amount of {currency.Key()} is not finite.");
                Add(currency.Key(), encrypt(amount.ToString("R", CultureInfo.InvariantCulture)));
            }
        }
    }

    /// <summary>One reward line.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record GoodsItem
    {
        /// <summary>
        /// A currency key, or a kind of record such as "equip", "skill" or "gachaItem"; "etc" is for display only.
        /// </summary>
        public string type { get; set; } = "";

        /// <summary>The item within its kind. Currency lines repeat the currency key here.</summary>
        public string code { get; set; } = "";

        /// <summary>The amount, as decimal text.</summary>
        public string count { get; set; } = "";

        /// <summary>The rarity label of an epic-box reward: "epic", "rare" or anything else for normal.</summary>
        public string epic { get; set; } = "";

        /// <summary>The name of the grade image shown with the line.</summary>
        public string grade { get; set; } = "";

        public static GoodsItem Of(string type, string code, double count) =>
            new() { type = type, code = code, count = count.ToString(CultureInfo.InvariantCulture) };

        public static GoodsItem Of(MoneyType currency, double count) => Of(currency.Key(), currency.Key(), count);

        /// <summary>The count as a number; 0 when it is not one.</summary>
        public double Amount() =>
            double.TryParse(count, CultureInfo.InvariantCulture, out var amount) && double.IsFinite(amount) ? amount : 0;
    }

    /// <summary>What one or more grants have changed, and so what the next save must carry. It never travels itself.</summary>
    public sealed class IsRecevieCheck
    {
        public bool isGoods { get; set; }
        public bool isWeapon { get; set; }
        public bool isArmor { get; set; }
        public bool isShoes { get; set; }
        public bool isGloves { get; set; }
        public bool isOrb { get; set; }
        public bool isArtifact { get; set; }
        public bool isGachaItem { get; set; }
        public bool isStagePass { get; set; }
        public bool isLevelPass { get; set; }
        public bool isEventPass { get; set; }
        public bool isCostume { get; set; }
        public bool isSkill { get; set; }
        public bool isSpirit { get; set; }
        public bool isNameTag { get; set; }
        public bool isAdFree { get; set; }

        /// <summary>A catch has changed the collection list.</summary>
        public bool isFishing { get; set; }

        /// <summary>The granted lines, for the reward display.</summary>
        public List<GoodsItem> item { get; set; } = [];

        /// <summary>The mission lists that the grant advanced, as JSON text under their keys.</summary>
        public Dictionary<string, object> missionResult { get; set; } = [];

        /// <summary>Every line as it was granted, unmerged, for taking the grant back.</summary>
        public List<GoodsItem> granted { get; } = [];

        /// <summary>Clears the "obtained" and "bought" marks that the grant was the first to set.</summary>
        public List<Action> unmark { get; } = [];
    }
}
