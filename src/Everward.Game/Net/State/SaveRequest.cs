using Everward.Game.Data;
using Everward.Game.Net.Client;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Net.State;

/// <summary>Where an operation's own form field stands among the fields that every save has.</summary>
enum FieldPlace
{
    BeforeLog,
    AfterLog,
    AfterKey,
    AfterData,
    AfterCounter,
}

/// <summary>
/// The pattern that every save follows: whole lists from the data holder, the standard fields, the in-flight flag from
/// sending to reply. An operation adds only what is its own. Naming a list twice sends it once.
/// </summary>
/// <param name="api">The client that sends it.</param>
/// <param name="log">What the server's log calls the action.</param>
/// <param name="tag">What reports call it, if not the same.</param>
sealed class SaveRequest(NetworkBehaviour api, string? log, string? tag = null)
{
    readonly RequestData data = new();
    readonly Dictionary<FieldPlace, Form> ownFields = Enum.GetValues<FieldPlace>().ToDictionary(place => place, _ => new Form());
    bool hasMoney;
    bool setsFlag = true;
    bool clearsFlag = true;
    Action? beforeSending;
    Action? afterReply;
    RecvError? onError;

    public string Path { get; init; } = Api.Url.UserProc;

    /// <summary>False for the arena's report, which has neither a type nor a place in the order of saves.</summary>
    public bool IsInfoSave { get; init; } = true;

    public bool HasTimeKey { get; init; } = true;

    public bool IsEmpty => data.Texts.Count == 0 && !hasMoney;

    static DataManager Data => DataManager.Instance;

    public SaveRequest With(params IEnumerable<RecordKind> kinds)
    {
        foreach (var kind in kinds)
        {
            if (!data.Texts.ContainsKey(kind.Key)) With(kind.Key, kind.ToJson());
        }

        return this;
    }

    public SaveRequest WithIf(bool condition, RecordKind kind) => condition ? With(kind) : this;

    public SaveRequest With(string key, string text) => Then(() => data.Texts.TryAdd(key, text));

    public SaveRequest With(IEnumerable<KeyValuePair<string, string>> texts) =>
        texts.Aggregate(this, (save, entry) => save.With(entry.Key, entry.Value));

    /// <summary>Adds the goods after what is there so far, unless they are in already.</summary>
    public SaveRequest WithMoney(bool condition = true) => Then(() =>
    {
        if (!condition || hasMoney) return;
        hasMoney = true;
        data.MoneyPlace = data.Texts.Count;
    });

    /// <summary>Adds everything that a grant touched, the goods first.</summary>
    public SaveRequest With(DBData.IsRecevieCheck checkItem) => WithMoney(checkItem.isGoods).With(ChangeSet.Touched(checkItem));

    /// <summary>Adds the current list for each key. The caller's own texts may be older than a claim made since.</summary>
    public SaveRequest WithMissions(MissionResult? missionResult) =>
        With(missionResult?.Keys.Select(RecordKinds.Find).OfType<RecordKind>() ?? []);

    /// <summary>Adds the tutorial while it is unfinished and, if a step is named, at that step.</summary>
    public SaveRequest WithTutorial(string? step = null) =>
        WithIf(!Data.isTutorialClear && (step is null || Data.TutorialNetWorkCode == step), RecordKinds.Tutorial);

    /// <summary>Adds a form field, unless the value is null. Fields of one place keep the order in which they are added.</summary>
    public SaveRequest Field(string key, object? value, FieldPlace place = FieldPlace.AfterLog) =>
        Then(() => ownFields[place].Add(key, value is null ? null : FormattableString.Invariant($"{value}")));

    public SaveRequest EncryptedField(string key, string value, FieldPlace place) =>
        Then(() => ownFields[place].Add(key, cipher => cipher.Encrypt(value)));

    /// <summary>Says whether sending sets the in-flight flag and whether success clears it. A failure always does.</summary>
    public SaveRequest InFlight(bool sets, bool clears) => Then(() => (setsFlag, clearsFlag) = (sets, clears));

    /// <summary>Effects that follow from the local change, whatever the server will say.</summary>
    public SaveRequest Before(params Action[] effects) => Then(() => beforeSending += (Action?)Delegate.Combine(effects));

    public SaveRequest BeforeIf(bool condition, Action effect) => condition ? Before(effect) : this;

    /// <summary>Effects of the server's acceptance, ahead of the caller's callback.</summary>
    public SaveRequest After(params Action[] effects) => Then(() => afterReply += (Action?)Delegate.Combine(effects));

    public SaveRequest OnError(RecvError handler) => Then(() => onError += handler);

    /// <summary>With nothing to save, sends nothing and calls nothing.</summary>
    public void Send(RecvBool? complete)
    {
        if (!IsEmpty) Send<DBData.BaseData>(_ => complete?.Invoke(true));
    }

    public void Send<T>(Action<T> onReply) where T : DBData.BaseData
    {
        var request = new Request(Path, BuildForm(), tag ?? log) { OnError = TakeChangeFlags() + onError };
        var markStored = api.Unsaved.Sending(data.Texts);
        if (setsFlag) Data.isNetworkConnect = true;
        beforeSending?.Invoke();

        if (Path == Api.Url.UserProcSync) api.Transport.SendPostFromJson<T>(request, Accept);
        else api.Transport.SendPost<T>(request, Accept);

        void Accept(T reply)
        {
            markStored();
            if (clearsFlag) Data.isNetworkConnect = false;
            afterReply?.Invoke();
            onReply(reply);
        }
    }

    /// <summary>The encoder of a "data" field: the given records, and the goods as they are now if they are wanted.</summary>
    public static Func<AESEncrypt, string> DataField(RequestData records, bool withMoney)
    {
        var goods = withMoney ? Data.Goods.ToWire() : null;
        return cipher =>
        {
            records.Money = goods is null ? null : new DBData.GoodsData(goods, cipher.Encrypt);
            return records.Encode(cipher);
        };
    }

    Form BuildForm()
    {
        var form = new Form
        {
            { Api.Param.Type, IsInfoSave ? "info" : null },
            ownFields[FieldPlace.BeforeLog],
            { Api.Param.LogMessage, log },
            ownFields[FieldPlace.AfterLog],
            { Api.Param.TimeKey, HasTimeKey ? Form.TimeKey : null },
            ownFields[FieldPlace.AfterKey],
            { Api.Param.Data, DataField(data, hasMoney) },
            ownFields[FieldPlace.AfterData],
        };
        if (IsInfoSave) form.Add(Api.Param.Counter, ++Data.serverTime);
        form.Add(ownFields[FieldPlace.AfterCounter]);
        return form;
    }

    /// <summary>Lowers the flags that asked for what this save carries; the handler returned raises them again.</summary>
    RecvError TakeChangeFlags()
    {
        var presets = Data.isPresetChange && data.Texts.ContainsKey(RecordKinds.Preset.Key);
        var config = Data.isConfigChange && data.Texts.ContainsKey(RecordKinds.Config.Key);
        Data.isPresetChange &= !presets;
        Data.isConfigChange &= !config;
        return (_, _) =>
        {
            Data.isPresetChange |= presets;
            Data.isConfigChange |= config;
        };
    }

    SaveRequest Then(Action step)
    {
        step();
        return this;
    }
}
