using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>
/// A perspective or orthographic view from its object's transform. Enabled cameras are drawn in order of
/// depth, each into its viewport rectangle; the live camera is the enabled full-screen camera of
/// highest depth: an inset drawn over part of the screen is not the player's eyes.
/// </summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public bool orthographic;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float orthographicSize = 5f;

    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public float depth;
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public Color backgroundColor = new(0.45f, 0.62f, 0.82f);

    /// <summary>The viewport as fractions of the screen, from the bottom-left.</summary>
    public Rect rect = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// The enabled camera of highest depth on an active object that draws the whole screen, or of all
    /// when none does; the first enabled wins a tie. The ears, the sky and anything judged by the
    /// player's view follow it, not an inset.
    /// </summary>
    public static Camera? live
    {
        get
        {
            Camera? best = null;
            foreach (var camera in RenderWorld.Cameras)
            {
                if (best is null || Ranks(camera) > Ranks(best) || (Ranks(camera) == Ranks(best) && camera.depth > best.depth))
                    best = camera;
            }
            return best;
        }
    }

    /// <summary>Whether the viewport covers the whole screen.</summary>
    public bool fullScreen => rect.x <= 0f && rect.y <= 0f && rect.x + rect.width >= 1f && rect.y + rect.height >= 1f;

    private static int Ranks(Camera camera) => camera.fullScreen ? 1 : 0;

    /// <summary>The first enabled camera tagged "MainCamera", else the live one.</summary>
    public static Camera? main => RenderWorld.Cameras.Find(c => c.CompareTag("MainCamera")) ?? live;

    /// <summary>All enabled cameras, lowest depth first (the drawing order).</summary>
    public static int GetAllCameras(List<Camera> into)
    {
        into.Clear();
        into.AddRange(RenderWorld.Cameras);
        into.Sort(static (a, b) => a.depth.CompareTo(b.depth));
        return into.Count;
    }

    public Rect pixelRect => new(rect.x * Screen.width, rect.y * Screen.height, rect.width * Screen.width, rect.height * Screen.height);

    public float aspect => pixelRect.height <= 0f ? 1f : pixelRect.width / pixelRect.height;

    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var eye = t.position;
            return Matrix4x4.CreateLookAtLeftHanded(eye, eye + t.forward, t.up);
        }
    }

    /// <summary>Left-handed, with depth in [0, 1].</summary>
    public Matrix4x4 projectionMatrix => orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * orthographicSize * aspect, 2f * orthographicSize, nearClipPlane, farClipPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * Mathf.Deg2Rad, aspect, nearClipPlane, farClipPlane);

    public Frustum frustum => Frustum.FromViewProjection(worldToCameraMatrix * projectionMatrix);

    /// <summary>Screen pixels (origin bottom-left) and, in z, the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var view = Vector3.Transform(point, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        var w = clip.W == 0f ? 1e-6f : clip.W;
        var viewport = pixelRect;
        return new Vector3(
            viewport.x + (clip.X / w * 0.5f + 0.5f) * viewport.width,
            viewport.y + (clip.Y / w * 0.5f + 0.5f) * viewport.height,
            view.Z);
    }

    /// <summary>
    /// The ray through a screen point (pixels, origin bottom-left): from the camera in perspective,
    /// or straight ahead from the point's place in the camera's plane when orthographic.
    /// </summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        var viewport = pixelRect;
        var ndcX = (screenPoint.X - viewport.x) / viewport.width * 2f - 1f;
        var ndcY = (screenPoint.Y - viewport.y) / viewport.height * 2f - 1f;
        var t = transform;
        if (orthographic)
        {
            var offset = new Vector3(ndcX * orthographicSize * aspect, ndcY * orthographicSize, 0f);
            return new Ray(t.position + t.TransformDirection(offset), t.forward);
        }
        var tanHalf = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
        var local = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
        return new Ray(t.position, Vector3.Normalize(t.TransformDirection(local)));
    }

    protected override void OnEnable() => RenderWorld.Add(RenderWorld.Cameras, this);

    protected override void OnDisable() => RenderWorld.Remove(RenderWorld.Cameras, this);
}
