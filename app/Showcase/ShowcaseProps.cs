/*
 * Makes the props from generated meshes at fixed positions. Place is the common step, also used
 * for the ground, track and sky: it wraps a mesh and a material in a new object that the caller
 * then positions. AddSign and AddVillage build each repeated shape once and pass the same mesh and
 * material to several objects, so changing one of those changes all its users.
 */
using System.Numerics;

namespace Railwright.App.Showcase;

/// <summary>The showcase's houses, trees and sign.</summary>
public static class ShowcaseProps
{
    public static readonly Color HouseColor = new(0.93f, 0.86f, 0.72f);
    public static readonly Color RoofColor = new(0.7f, 0.22f, 0.16f);

    /// <summary>
    /// Sets no transform and no parent; a caller that needs the object elsewhere moves it
    /// afterwards.
    /// </summary>
    public static GameObject Place(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return go;
    }

    /// <summary>A station name board beside the track, its name in 3D text.</summary>
    public static void AddSign()
    {
        // Centred at x = 3.2 and 5 wide, the board spans 0.7 to 5.7, so the posts at 1.2 and 5.2
        // stand under it; its lower edge, 3.2 - 0.6 = 2.6, is the posts' height.
        var board = Place("Sign Board", MeshBuilder.Box(new Vector3(5f, 1.2f, 0.15f)).ToMesh("board"), new Material(new Color(0.1f, 0.25f, 0.55f)));
        board.transform.position = new Vector3(3.2f, 3.2f, 6f);
        var post = MeshBuilder.Cylinder(0.08f, 2.6f, 6).ToMesh("post");
        var postMaterial = new Material(new Color(0.3f, 0.3f, 0.32f));
        foreach (var x in new[] { 1.2f, 5.2f })
            Place("Post", post, postMaterial).transform.position = new Vector3(x, 0f, 6f);
        var text = new GameObject("Sign Text");
        // The board's near face is at z = 6 - 0.075 = 5.925; the text sits just in front of it, or
        // the board would hide it.
        text.transform.position = new Vector3(3.2f, 3.2f, 5.9f);
        var label = text.AddComponent<TextMesh>();
        label.text = "RAILWRIGHT";
        label.characterSize = 0.8f;
        label.color = Color.white;

        // A signal lamp: a sprite disc facing the driver.
        var lamp = new GameObject("Signal Lamp");
        lamp.transform.position = new Vector3(-1.6f, 3.4f, 14f);
        var sprite = lamp.AddComponent<SpriteRenderer>();
        // 64 pixels at 90 per unit make a disc about 0.71 wide, which fits on the 0.9 wide signal
        // head behind it.
        sprite.sprite = Sprite.Create(TextureBuilder.Circle(64, new Color(0.2f, 1f, 0.35f)), pixelsPerUnit: 90f);
        Place("Signal Post", post, postMaterial).transform.position = new Vector3(-1.6f, 0f, 14.05f);
        Place("Signal Head", MeshBuilder.Box(new Vector3(0.9f, 0.9f, 0.1f)).ToMesh("signal head"), new Material(new Color(0.08f, 0.08f, 0.08f))).transform.position = new Vector3(-1.6f, 3.4f, 14.1f);
    }

    public static void AddVillage()
    {
        var wall = MeshBuilder.FlatShaded(MeshBuilder.Box(new Vector3(6f, 4f, 5f))).ToMesh("house");
        var roof = MeshBuilder.FlatShaded(MeshBuilder.Cone(4.6f, 2.6f, 4)).ToMesh("roof");
        var trunk = MeshBuilder.Cylinder(0.25f, 1.6f, 6).ToMesh("trunk");
        var crown = MeshBuilder.FlatShaded(MeshBuilder.Sphere(1.5f, 7, 5)).ToMesh("crown");
        var wallMaterial = new Material(HouseColor);
        var roofMaterial = new Material(RoofColor);
        var trunkMaterial = new Material(new Color(0.4f, 0.27f, 0.16f));
        var crownMaterial = new Material(new Color(0.2f, 0.5f, 0.22f));
        for (var i = 0; i < 4; i++)
        {
            var z = 10f + i * 14f;
            Place("House", wall, wallMaterial).transform.position = new Vector3(9f, 2f, z);
            var top = Place("Roof", roof, roofMaterial);
            top.transform.position = new Vector3(9f, 4f, z);
            // A four-sided cone has its corners on a circle; the turn of 45 degrees brings its
            // edges parallel to the walls. With radius 4.6 each edge is about 6.5 long, enough to
            // cover the 6 by 5 house.
            top.transform.eulerAngles = new Vector3(0f, 45f, 0f);
        }
        for (var i = 0; i < 12; i++)
        {
            // Three staggered columns at x = -7, -10.5 and -14, one tree every 6 along z; tree 4
            // stands at x = -10.5, z = 28.
            var position = new Vector3(-7f - (i % 3) * 3.5f, 0f, 4f + i * 6f);
            Place("Trunk", trunk, trunkMaterial).transform.position = position;
            Place("Crown", crown, crownMaterial).transform.position = position + new Vector3(0f, 2.6f, 0f);
        }
    }
}
