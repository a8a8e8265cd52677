using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Rendering;

/// <summary>An orthographic camera: converts between screen pixels (y up) and world units.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the view height in world units.</summary>
    public float orthographicSize = 10f;
    public Color backgroundColor = Color.FromHex(0x87CEEB);

    public static Camera? FindMain(World world)
    {
        foreach (var c in world.FindObjectsOfType<Camera>())
            if (c.gameObject.tag == "MainCamera") return c;
        return world.FindObjectOfType<Camera>();
    }

    public float aspect => World.ScreenSize.X > 0 && World.ScreenSize.Y > 0 ? World.ScreenSize.X / World.ScreenSize.Y : 1f;
    public float viewWidth => orthographicSize * 2f * aspect;
    public float viewHeight => orthographicSize * 2f;

    /// <summary>Screen pixels (origin bottom-left, y up); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = ViewPixels;
        var c = transform.position;
        var x = ((world.X - c.X) / viewWidth + 0.5f) * s.X;
        var y = ((world.Y - c.Y) / viewHeight + 0.5f) * s.Y;
        return new Vector3(x, y, world.Z - c.Z);
    }

    /// <summary>The world point under a screen pixel, <paramref name="screen"/>.Z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = ViewPixels;
        var c = transform.position;
        var x = c.X + (screen.X / s.X - 0.5f) * viewWidth;
        var y = c.Y + (screen.Y / s.Y - 0.5f) * viewHeight;
        return new Vector3(x, y, c.Z + screen.Z);
    }

    // Without a view (a minimised window) the conversions use a 1 x 1 view instead of dividing by zero.
    Vector2 ViewPixels => World.ScreenSize.X > 0 && World.ScreenSize.Y > 0 ? World.ScreenSize : Vector2.One;

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect ViewRect
    {
        get
        {
            var c = transform.position;
            return new Rect(c.X - viewWidth / 2, c.Y - viewHeight / 2, viewWidth, viewHeight);
        }
    }
}
