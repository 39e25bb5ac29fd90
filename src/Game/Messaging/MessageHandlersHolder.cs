namespace Runtime.Messaging;

/// <summary>The handlers of one message type.</summary>
public sealed class MessageHandlersHolder<T> where T : struct, IMessage
{
    private readonly List<MessageHandler<T>?> _messageHandlers = [];
    private int _runningPublishes;

    public bool IsEmpty => _messageHandlers.TrueForAll(handler => handler is null);

    public MessageRegistry<T> Subscribe(MessageHandler<T> messageHandler)
    {
        _messageHandlers.Add(messageHandler);
        return new MessageRegistry<T>(this, messageHandler);
    }

    /// <summary>Handlers added meanwhile run too.</summary>
    public void Publish(T message)
    {
        _runningPublishes++;
        try
        {
            for (var i = 0; i < _messageHandlers.Count; i++) _messageHandlers[i]?.Invoke(message);
        }
        finally
        {
            _runningPublishes--;
            Compact();
        }
    }

    // The slot is only emptied while a publish walks the list, so that nobody behind it is skipped.
    internal void Unsubscribe(MessageHandler<T> messageHandler)
    {
        if (_messageHandlers.IndexOf(messageHandler) is >= 0 and var index) _messageHandlers[index] = null;
        Compact();
    }

    private void Compact()
    {
        if (_runningPublishes == 0) _messageHandlers.RemoveAll(handler => handler is null);
    }
}
