using Everward.Engine.Scene;
using Everward.Engine.Widgets;
using Everward.Game.Core.App;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.Core.UI;

/// <summary>The UI service: the named screens and their stack, boxes and toasts, and the panels that say "wait".</summary>
public sealed partial class UIManager : Singletons<UIManager>
{
    readonly Dictionary<UIType, UIBase> uiData = [];
    readonly Stack<UIBase> uiStack = [];
    readonly Dictionary<UIType, Func<UIBase>> factories = new()
    {
        [UIType.PopupSystem] = () => new UIPopup_System(),
        [UIType.PopupInputSystem] = () => new UIPopup_InputSystem(),
        [UIType.PopupToast] = () => new UIPopup_Toast(),
        [UIType.PopupToolTip] = () => new UIPopup_ToolTip(),
    };

    /// <summary>Says how a screen is made, before <see cref="LoadUI"/> asks for it.</summary>
    public void Register(UIType uiType, Func<UIBase> create) => factories[uiType] = create;

    /// <summary>Makes the screen, hidden, unless it exists. One that is not registered stays unloaded.</summary>
    public void LoadUI(UIType uiType)
    {
        if (IsLoaded(uiType) || !factories.TryGetValue(uiType, out var create)) return;
        WidgetRoot.Of(Runtime).Add(uiData[uiType] = create().Named(uiType.ToString()).Hidden());
    }

    public bool IsLoaded(UIType uiType) => FindComponent<UIBase>(uiType) is not null;

    public bool IsOpenUI(UIType uiType) => FindComponent<UIBase>(uiType) is { ActiveSelf: true };

    public T? FindComponent<T>(UIType uiType) where T : UIBase => uiData.GetValueOrDefault(uiType).IfAlive() as T;

    public void Show(UIType uiType) => FindComponent<UIBase>(uiType)?.Initialize();

    /// <summary>
    /// Shows a screen in the band of sort orders that belongs to the present depth of the stack. Each layer within it, hidden
    /// ones too, keeps its offset in the band, so that the screen's own layers stay above it and in their order.
    /// </summary>
    public T? OpenPopup<T>(UIType uiType, bool isStack = true, bool isSorting = true) where T : UIBase
    {
        if (FindComponent<UIBase>(uiType) is not { } screen) return null;
        if (isSorting)
        {
            var band = Layers.SystemBand * uiStack.Count + Layers.System;
            screen.SortOrder = (screen.SortOrder ?? 0) % Layers.SystemBand + band;
            foreach (var layer in screen.Descendants().OfType<Widget>().Where(layer => layer.SortOrder is not null))
                layer.SortOrder = layer.SortOrder!.Value % Layers.SystemBand + band;
        }
        screen.Initialize();
        if (isStack && !uiStack.Contains(screen)) uiStack.Push(screen);
        return screen as T;
    }

    /// <summary>Shows a screen; a stacked one hides the screen that it covers.</summary>
    public T? OpenUI<T>(UIType uiType, bool isStack = false) where T : UIBase
    {
        if (FindComponent<UIBase>(uiType) is not { } screen) return null;
        if (isStack && uiStack.TryPeek(out var covered)) covered.Hide();
        screen.Initialize();
        if (isStack) uiStack.Push(screen);
        return screen as T;
    }

    /// <summary>Hides a screen and leaves the stack as it is.</summary>
    public void CloseUI(UIType uiType)
    {
        if (FindComponent<UIBase>(uiType) is { } screen) Dismiss(screen);
    }

    /// <summary>Closes the top of the stack and answers it; none when the stack is empty.</summary>
    public UIBase? CloseStackUI()
    {
        if (!uiStack.TryPop(out var top)) return null;
        Dismiss(top);
        AudioManager.Instance.Play(Sfx.Click);
        return top;
    }

    /// <summary>True when there was anything to close.</summary>
    public bool CloseAllStack()
    {
        var closesAny = uiStack.Count > 0;
        while (uiStack.TryPop(out var top)) Dismiss(top);
        return closesAny;
    }

    public void QuitGame() => Leave(GameApp.Current.Quit);

    /// <summary>Starts the game over from its first scene.</summary>
    public void MoveIntro() => Leave(GameApp.Current.Restart);

    public void ServerCheck() => EventBus.Publish(NotifyInfo.ServerInfo);

    protected override void OnCreate()
    {
        foreach (var systemPopup in factories.Keys) LoadUI(systemPopup);
        CreatePanels();
    }

    static void Dismiss(UIBase screen)
    {
        screen.Close();
        screen.Hide();
    }

    static void Leave(Action exit)
    {
        DataManager.Instance.isNetworkError = false;
        exit();
    }
}
