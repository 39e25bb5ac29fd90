/*
 * Keeps layers in order of registration and finds them by type and optional name. Layers join in
 * ContainerLayer.SetUp and leave in Dispose.
 */
using System.Diagnostics.CodeAnalysis;

namespace KelmScreenNavigator.Runtime.Core.Shared;

/// <summary>The container layers, found by type and name.</summary>
public class ContainerLayerManager : Component
{
    private readonly List<ContainerLayer> _layers = [];

    public void Add(ContainerLayer layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        if (!_layers.Contains(layer)) _layers.Add(layer);
    }

    public bool Remove(ContainerLayer layer) => _layers.Remove(layer);

    public void Clear() => _layers.Clear();

    public T? Find<T>(string? layerName = null) where T : ContainerLayer
    {
        // A miss is logged and returns null; TryFind reports it silently.
        if (!TryFind(layerName, out T? layer)) Log.Error($"Cannot find layer {layerName ?? typeof(T).Name}");
        return layer;
    }

    public bool TryFind<T>(string? layerName, [NotNullWhen(true)] out T? layer) where T : ContainerLayer
    {
        foreach (var candidate in _layers)
        {
            layer = candidate as T;
            // The first match wins: a null name accepts any layer of type T, derived types
            // included.
            if (layer is not null && (layerName is null || layer.LayerName == layerName)) return true;
        }

        // The loop may end on a layer of the right type but the wrong name, which must not leak
        // out.
        layer = null;
        return false;
    }
}

/// <summary>The layer manager of the whole scene.</summary>
public sealed class GlobalContainerLayerManager : ContainerLayerManager;
