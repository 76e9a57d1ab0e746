using Everward.Engine;
using Everward.Engine.Scene;
using Everward.Game.Core.App;
using Everward.Game.Core.Preferences;

namespace Everward.Game.Core.Services;

/// <summary>
/// Asks the player once per installation to rate the game through the store's own prompt. The request is remembered before
/// the prompt is tried, so a failed or dismissed prompt is never offered again.
/// </summary>
public sealed class StoreReviewPopup : Node
{
    const string AskedKey = "StoreReview";

    StoreReviewPopup() => Name = "Store Review";

    /// <summary>The prompt under way, or a new one.</summary>
    public static StoreReviewPopup Instance
    {
        get
        {
            var root = GameRuntime.Current.Root;
            return root.Children.OfType<StoreReviewPopup>().FirstOrDefault(popup => !popup.IsDestroyed)
                ?? root.Add(new StoreReviewPopup());
        }
    }

    /// <summary>Whether the prompt was requested on this installation. Read once, then kept with the game.</summary>
    public static bool IsAlreadyReview
    {
        get => Memory.Asked ??= PrefsUtil.GetInt(AskedKey) == 1;
        set
        {
            if (IsAlreadyReview == value) return;

            Memory.Asked = value;
            PrefsUtil.SetInt(AskedKey, value ? 1 : 0);
        }
    }

    static AskedMemory Memory => GameRuntime.Current.GetOrCreate<AskedMemory>();

    /// <param name="isPlayStore">Opens the game's store page when the prompt cannot be shown.</param>
    public static void Open(bool isPlayStore)
    {
        if (IsAlreadyReview) return;

        IsAlreadyReview = true;
        Instance.RequestGooglePlayStoreReview(isPlayStore);
    }

    public void RequestGooglePlayStoreReview(bool isPlayStore) => Runtime.Tasks.Forget(Review(isPlayStore));

    public static void OpenGooglePlayStorePage() =>
        OpenWebURLManager.OpenAppURL(GameEnvironment.Current.Settings.Links.StorePage);

    /// <summary>The other mobile platform has no prompt to ask for.</summary>
    public static void RequestAppStoreReview()
    {
    }

    async Task Review(bool isPlayStore)
    {
        try
        {
            if (!await GameEnvironment.Current.Platform.Store.TryRequestReview() && isPlayStore) OpenGooglePlayStorePage();
        }
        finally
        {
            Destroy();
        }
    }

    sealed class AskedMemory
    {
        public bool? Asked { get; set; }
    }
}
