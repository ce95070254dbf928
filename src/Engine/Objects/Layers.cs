/*
 * Forwards every name lookup to the LayerNames of Runtime.Current, so a name set under one runtime
 * is not seen through another.
 */
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Objects;

/// <summary>The 32 layers, by number, and the current runtime's <see cref="LayerNames"/>.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    /// <summary>
    /// A mask, not a layer number: -1 has all 32 bits set, layer 31's included.
    /// </summary>
    public const int Everything = -1;

    static LayerNames N => Runtime.Current.LayerNames;

    public static void SetName(int layer, string name) => N.SetName(layer, name);

    public static string LayerToName(int layer) => N.LayerToName(layer);

    /// <inheritdoc cref="LayerNames.NameToLayer"/>
    public static int NameToLayer(string name) => N.NameToLayer(name);

    /// <inheritdoc cref="LayerNames.Mask"/>
    public static int Mask(params string[] layerNames) => N.Mask(layerNames);
}
