namespace Everward.Game.Core.UI;

/// <summary>The buttons of a message box. <see cref="NONE"/> leaves them as the last box had them.</summary>
public enum SystemMessageType { NONE, OKONLY, OKCANCEL }

public enum InputSystemMessageType { NONE, OKONLY, OKCANCEL }
