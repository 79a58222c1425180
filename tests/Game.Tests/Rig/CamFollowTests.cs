/*
 * Checks the camera modes of CamFollow and the on-screen button that steps through them. LoadScene
 * builds a small level in code with a canvas, a body, two poses and two cameras, and keeps the
 * parts the tests look at in fields. The tests then click the button through Press or let time
 * pass, and read the static CamFollow.camview, the enabled cameras and the camera's pose. The
 * intro gives way to the orbit by itself after four seconds, so a test either waits for that or
 * presses to leave it.
 */
using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Rig;

public sealed class CamFollowTests : GameTest
{
    /// <summary>
    /// These fields are null until LoadScene has run, so every test calls it first.
    /// </summary>
    private CamFollow follow = null!;
    private Transform body = null!;
    private Camera orbitCamera = null!;
    private Image button = null!;
    private Image cabFrame = null!;
    private GameObject buttons = null!;

    private void LoadScene()
    {
        // The follow height is static and carries over from one scene to the next.
        CamFollow.height = 6f;
        LoadScene("FollowLevel", () =>
        {
            var canvas = UiFactory.Canvas();
            button = UiFactory.Image(canvas, "cam", Vector2.Zero, Vector2.Zero, Vector2.One, Color.white);
            cabFrame = UiFactory.Image(canvas, "CabFrame", Vector2.Zero, Vector2.Zero, Vector2.One, Color.white);
            var black = UiFactory.Image(canvas, "Black", Vector2.Zero, Vector2.Zero, Vector2.One, Color.black);
            buttons = new GameObject("Buttons");
            // Neither the body, the button nor the two poses are assigned to the component below,
            // so their names and the tag are what it can find them by.
            var player = new GameObject("Body") { tag = "Playerbody" };
            player.transform.SetPositionAndRotation(new Vector3(20f, 1f, 50f), Rotations.Euler(0f, 30f, 0f));
            body = player.transform;
            Pose("StartPos", new Vector3(0f, 10f, 0f));
            Pose("Driverposition", new Vector3(20f, 3f, 52f));
            var orbit = new GameObject("Camera1");
            orbit.AddComponent<OrbitCamera>().target = body;
            orbitCamera = orbit.AddComponent<Camera>();
            var own = new GameObject("Camera2");
            own.AddComponent<Camera>();
            follow = own.AddComponent<CamFollow>();
            (follow.Camera1, follow.Camera2, follow.BlackImage, follow.DriverView, follow.Buttons) = (orbit, own, black, cabFrame, buttons);
        });
        // One frame lets the new scene start up before a test looks at it.
        Host.Step();
    }

    /// <summary>
    /// Asks for the rect at each press, so the click follows the button at whatever size the screen
    /// has.
    /// </summary>
    private void Press() => Host.Click(follow.ButtonRect().center);

    private static void Pose(string name, Vector3 at) => new GameObject(name).transform.position = at;

    [Fact]
    public void The_button_sits_at_its_screen_spot_scaled_from_the_reference_screen_and_starts_invisible()
    {
        LoadScene();
        var rect = follow.ButtonRect();
        // The reference screen is 1280 by 800, where the button is 88 square at about x 1143 and y
        // 562. Each axis scales alone, so a screen 2560 wide makes it 176 wide.
        Near.Equal(0.893f * Screen.width, rect.x);
        Near.Equal(0.7025f * Screen.height, rect.y);
        Near.Equal(88f / 1280f * Screen.width, rect.width);
        Near.Equal(88f / 800f * Screen.height, rect.height);
        Assert.Equal(0f, button.color.a);
        Assert.False(buttons.activeSelf);
        Assert.False(cabFrame.enabled);
    }

    [Fact]
    public void The_button_cycles_orbit_near_chase_cab_and_far_chase_and_never_returns_to_the_intro()
    {
        LoadScene();
        Assert.Equal(CamFollow.Intro, CamFollow.camview);
        var seen = new List<int>();
        // The first press leaves the intro for 1, and the fifth goes from 4 back to 1, which shows
        // where the cycle closes.
        for (var i = 0; i < 5; i++)
        {
            Press();
            seen.Add(CamFollow.camview);
        }
        Assert.Equal([1, 2, 3, 4, 1], seen);
        Assert.Equal(5, Log.Messages.Count(m => m == " The Camera Button"));
    }

    [Fact]
    public void A_press_beside_the_button_changes_nothing()
    {
        LoadScene();
        // One full width left of the centre is half a width outside the left edge.
        Host.Click(follow.ButtonRect().center - new Vector2(follow.ButtonRect().width, 0f));
        Assert.Equal(CamFollow.Intro, CamFollow.camview);
    }

    [Fact]
    public void The_intro_ends_after_four_seconds_in_the_orbit_with_the_buttons_and_a_half_visible_button()
    {
        LoadScene();
        // The camera begins at the height of StartPos.
        Near.Equal(10f, follow.transform.position.Y);
        Host.RunSeconds(4.1f);
        Assert.Equal(CamFollow.Orbit, CamFollow.camview);
        Assert.True(buttons.activeSelf);
        Assert.Equal(0.5f, button.color.a);
        Assert.True(orbitCamera.enabled);
        Assert.False(follow.GetComponent<Camera>()!.enabled);
    }

    [Fact]
    public void The_near_chase_settles_thirteen_behind_and_four_above_the_body_looking_at_it()
    {
        LoadScene();
        // Waits out the intro first, so that a single press leads from the orbit to the near chase
        // and not from the intro to the orbit.
        Host.RunSeconds(4.1f);
        Press();
        Assert.Equal(CamFollow.NearChase, CamFollow.camview);
        // The camera eases towards its place, so it needs time before its position can be
        // compared.
        Host.RunSeconds(8f);
        var camera = follow.transform;
        // The body is turned by 30 degrees, so 13 behind it is 6.5 less in x and about 11.26 less
        // in z: roughly (13.5, 5, 38.74) with the height added.
        var behind = body.position - Rotations.Rotate(body.rotation, Vector3.UnitZ) * 13f;
        Near.Equal(new Vector3(behind.X, body.position.Y + 4f, behind.Z), camera.position, 1e-3, 1e-2);
        var aim = Vectors.Angle(camera.forward, body.position - camera.position);
        Assert.True(aim < 0.05f, $"aim off by {aim}");
        Assert.True(follow.GetComponent<Camera>()!.enabled);
        Assert.False(orbitCamera.enabled);
    }

    [Fact]
    public void The_cab_mode_stands_at_the_driver_pose_with_the_cab_frame()
    {
        LoadScene();
        // Three presses from the intro pass through the orbit and the near chase to the cab.
        for (var i = 0; i < 3; i++)
            Press();
        Near.Equal(new Vector3(20f, 3f, 52f), follow.transform.position);
        Assert.True(cabFrame.enabled);
    }
}
