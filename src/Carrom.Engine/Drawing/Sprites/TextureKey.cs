namespace Carrom.Engine;

/// <summary>Names a texture by its content: a level of a sprite, or the sprite laid out at an exact size in pixels.</summary>
/// <param name="Pixels">Negative along an axis that is mirrored.</param>
internal readonly record struct TextureKey(Guid Sprite, int Level, Vector2 Pixels = default, SpriteLayout Layout = default);
