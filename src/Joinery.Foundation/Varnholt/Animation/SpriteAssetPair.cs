namespace Varnholt;

/// <summary>An entry of a sprite catalogue.</summary>
public sealed record SpriteAssetPair(string spriteName, Sprite sprite);

/// <summary>An entry of a catalogue of anything else.</summary>
public sealed record SpriteAssetPair<T>(string name, T asset);
