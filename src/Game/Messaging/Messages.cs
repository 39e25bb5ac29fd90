namespace Runtime.Messaging;

/// <summary>The store's product catalogue is known.</summary>
public readonly record struct IAPInitializedMessage : IMessage;

/// <summary>A kind of player data has changed.</summary>
public readonly record struct DataUpdatedMessage(DataUpdatedType DataUpdatedType) : IMessage;
