using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// A rounded box for a window or row of a social screen, drawn at half the size it is shown, so its
/// corners stay round and sharp: the shared rounded sprite stretched this wide turns them into blurred ovals.
/// </summary>
internal static class RoundedShape
{
    public static Sprite Of(Vector2 size, float radius) =>
        Sprite.Create(TextureBuilder.RoundedRect((int)(size.X / 2f), (int)(size.Y / 2f), radius, Color.white));
}
