namespace Runtime.Messaging;

public interface IMessage;

public delegate void MessageHandler<in T>(T message) where T : IMessage;

/// <summary>Typed app messages, delivered at once in subscription order. A failing handler fails the publish.</summary>
public static class Messenger
{
    public static MessageRegistry<TMessage> Subscribe<TMessage>(MessageHandler<TMessage> messageHandler) where TMessage : struct, IMessage =>
        Singleton.Of<MessageHandlersHolder<TMessage>>().Subscribe(messageHandler);

    public static void Publish<TMessage>(TMessage message) where TMessage : struct, IMessage =>
        Singleton.Of<MessageHandlersHolder<TMessage>>().Publish(message);
}

/// <summary>A subscription. Keep it in a field and dispose that field to end it.</summary>
public struct MessageRegistry<T>(MessageHandlersHolder<T> holder, MessageHandler<T> messageHandler) : IDisposable where T : struct, IMessage
{
    private MessageHandlersHolder<T>? _holder = holder;

    public void Dispose()
    {
        _holder?.Unsubscribe(messageHandler);
        _holder = null;
    }
}
