namespace Runtime.UI;

/// <summary>One entry of a popup queue: opens a window and completes when it has closed.</summary>
public delegate Task AwaitablePopupDisplayAction();
