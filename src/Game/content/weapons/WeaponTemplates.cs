/*
 * Holds a table of weapon and scope designs and turns each into a small tree of coloured primitive
 * meshes on request. Register walks the table and gives the registry a factory per catalogue path,
 * so no model is built until a factory is called. Build then picks the scope, pistol or long-gun
 * shape, and each of these adds its pieces through Part. Pieces are siblings directly under one
 * unscaled root, so one piece's scale or tilt does not affect another.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The weapon and scope templates of the catalogue, built from primitive shapes, pointing along +z, without colliders.</summary>
public static class WeaponTemplates
{
    /// <summary>
    /// Static initialisers run in textual order, so Gunmetal and Black must stay above Designs,
    /// which reads them; placed below it, they would still hold their default value when the table
    /// is filled.
    /// </summary>
    private static readonly Color Gunmetal = new(0.22f, 0.24f, 0.28f);
    private static readonly Color Black = new(0.1f, 0.1f, 0.12f);
    private static readonly Color Lens = new(0.35f, 0.7f, 0.95f);

    /// <summary>Every template, one for each id of the catalogue.</summary>
    public static readonly IReadOnlyList<WeaponDesign> Designs = new WeaponDesign[]
    {
        new("r01", AssetKind.RIFLE, WeaponCategory.SNIPER, 1.1f, new Color(0.72f, 0.5f, 0.32f), Gunmetal),
        new("r02", AssetKind.RIFLE, WeaponCategory.SNIPER, 1.2f, new Color(0.42f, 0.55f, 0.35f), Gunmetal),
        new("r03", AssetKind.RIFLE, WeaponCategory.RIFLE, 0.95f, new Color(0.3f, 0.32f, 0.36f), Black),
        new("r04", AssetKind.RIFLE, WeaponCategory.SNIPER, 1.3f, new Color(0.86f, 0.78f, 0.6f), Gunmetal),
        new("r05", AssetKind.RIFLE, WeaponCategory.RIFLE, 1.0f, new Color(0.25f, 0.38f, 0.6f), Black),
        new("r06", AssetKind.RIFLE, WeaponCategory.SNIPER, 1.4f, new Color(0.9f, 0.45f, 0.35f), Black),
        new("sp01", AssetKind.SPECIAL, WeaponCategory.PISTOL, 0.35f, new Color(0.3f, 0.3f, 0.32f), Gunmetal),
        new("sp02", AssetKind.SPECIAL, WeaponCategory.SHOTGUN, 1.0f, new Color(0.55f, 0.33f, 0.2f), Gunmetal),
        new("sp03", AssetKind.SPECIAL, WeaponCategory.SNIPER, 1.5f, new Color(0.95f, 0.78f, 0.25f), Black),
        new("s01", AssetKind.SCOPE, WeaponCategory.SNIPER, 0.32f, Black, Gunmetal),
        new("s02", AssetKind.SCOPE, WeaponCategory.SNIPER, 0.38f, new Color(0.3f, 0.4f, 0.3f), Black),
        new("s03", AssetKind.SCOPE, WeaponCategory.SNIPER, 0.45f, new Color(0.25f, 0.3f, 0.45f), Black),
        new("s04", AssetKind.SCOPE, WeaponCategory.SNIPER, 0.52f, new Color(0.85f, 0.7f, 0.3f), Black),
    };

    /// <summary>Registers every template under its catalogue resource path.</summary>
    public static void Register(ResourceRegistry registry)
    {
        foreach (var design in Designs)
        {
            var path = CAssets.PathOf(new AssetEntry { id = design.Id, kind = design.Kind });
            // An entry for which PathOf gives null is skipped, so that design gets no template.
            if (path is not null)
            {
                // The loop variable is new for each pass, so each factory keeps its own design and
                // every call builds a fresh object.
                registry.RegisterTemplate(path, () => Build(design));
            }
        }
    }

    private static GameObject Build(WeaponDesign d)
    {
        var root = new GameObject(d.Id);
        // Kind is tested before category because scopes carry the SNIPER category too. Only a
        // SPECIAL pistol takes the pistol shape; sp02 and sp03, also SPECIAL, fall to the long
        // gun.
        switch (d.Kind)
        {
            case AssetKind.SCOPE:
                BuildScope(root, d);
                break;
            case AssetKind.SPECIAL when d.Category == WeaponCategory.PISTOL:
                BuildPistol(root, d);
                break;
            default:
                BuildLongGun(root, d);
                break;
        }
        return root;
    }

    private static void BuildLongGun(GameObject root, WeaponDesign d)
    {
        // Length stretches the gun along z only, while widths and heights stay fixed. With unit
        // boxes the stock ends where the body starts, at -0.18 of the length: -0.33 + 0.15 for the
        // stock and -0.36 / 2 for the body.
        var l = d.Length;
        var shotgun = d.Category == WeaponCategory.SHOTGUN;
        Part(root, "Stock", Mesh.Box, new Vector3(0, -0.01f, -l * 0.33f), new Vector3(0.06f, 0.12f, l * 0.3f), d.Body);
        Part(root, "Body", Mesh.Box, new Vector3(0, 0, 0), new Vector3(0.075f, 0.09f, l * 0.36f), d.Metal);
        var barrelRadius = shotgun ? 0.05f : 0.032f;
        Part(root, "Barrel", Mesh.Cylinder, new Vector3(0, 0.01f, l * 0.36f), new Vector3(barrelRadius, l * 0.2f, barrelRadius), d.Metal, 90);
        Part(root, "Grip", Mesh.Box, new Vector3(0, -0.09f, -l * 0.08f), new Vector3(0.05f, 0.12f, 0.06f), d.Body, -15);
        Part(root, "Mount", Mesh.Box, new Vector3(0, 0.06f, 0), new Vector3(0.03f, 0.03f, l * 0.14f), Black);
        // The extra piece follows the category, not the kind: r01 is of kind RIFLE but category
        // SNIPER, so it gets the bipod, while r03 gets the magazine.
        if (shotgun)
        {
            Part(root, "Pump", Mesh.Cylinder, new Vector3(0, -0.045f, l * 0.28f), new Vector3(0.06f, l * 0.07f, 0.06f), d.Body, 90);
        }
        else if (d.Category == WeaponCategory.RIFLE)
        {
            Part(root, "Magazine", Mesh.Box, new Vector3(0, -0.1f, l * 0.08f), new Vector3(0.05f, 0.12f, 0.07f), Black, 10);
        }
        else
        {
            Part(root, "Bipod", Mesh.Box, new Vector3(0, -0.07f, l * 0.3f), new Vector3(0.02f, 0.1f, 0.02f), Black);
        }
    }

    private static void BuildPistol(GameObject root, WeaponDesign d)
    {
        var l = d.Length;
        Part(root, "Slide", Mesh.Box, new Vector3(0, 0.03f, 0), new Vector3(0.05f, 0.05f, l), d.Metal);
        Part(root, "Frame", Mesh.Box, new Vector3(0, -0.005f, -l * 0.05f), new Vector3(0.045f, 0.03f, l * 0.85f), d.Body);
        Part(root, "Grip", Mesh.Box, new Vector3(0, -0.08f, -l * 0.32f), new Vector3(0.045f, 0.13f, 0.07f), d.Body, -12);
        // The muzzle is centred at half the length, on the front face of a slide centred on the
        // root: z = 0.175 for sp01, whose length is 0.35.
        Part(root, "Muzzle", Mesh.Cylinder, new Vector3(0, 0.03f, l * 0.5f), new Vector3(0.025f, 0.01f, 0.025f), Black, 90);
    }

    private static void BuildScope(GameObject root, WeaponDesign d)
    {
        var l = d.Length;
        // The radius has a fixed base and grows only slightly with length, so long scopes stay
        // slim: 0.0376 for s01 at 0.32, 0.0436 for s04 at 0.52. The other cross-sections and the
        // heights below are multiples of it.
        var r = 0.028f + l * 0.03f;
        Part(root, "Tube", Mesh.Cylinder, Vector3.Zero, new Vector3(r * 2, l * 0.5f, r * 2), d.Body, 90);
        Part(root, "Objective", Mesh.Cylinder, new Vector3(0, 0, l * 0.5f), new Vector3(r * 2.8f, l * 0.1f, r * 2.8f), d.Body, 90);
        // The offset adds the objective's centre and its Y scale, 0.16 + 0.032 = 0.192 for s01, so
        // it must change along with the objective.
        Part(root, "Lens", Mesh.Cylinder, new Vector3(0, 0, l * 0.5f + l * 0.1f), new Vector3(r * 2.4f, 0.004f, r * 2.4f), Lens, 90);
        Part(root, "Eyepiece", Mesh.Cylinder, new Vector3(0, 0, -l * 0.5f), new Vector3(r * 2.4f, l * 0.08f, r * 2.4f), d.Metal, 90);
        Part(root, "Turret", Mesh.Cylinder, new Vector3(0, r * 1.4f, 0), new Vector3(r * 1.1f, r * 0.5f, r * 1.1f), d.Metal);
        Part(root, "RingFront", Mesh.Box, new Vector3(0, -r * 1.1f, l * 0.25f), new Vector3(r * 1.2f, r * 1.2f, 0.02f), d.Metal);
        Part(root, "RingBack", Mesh.Box, new Vector3(0, -r * 1.1f, -l * 0.25f), new Vector3(r * 1.2f, r * 1.2f, 0.02f), d.Metal);
    }

    /// <summary>
    /// Pitch is in degrees about x. A cylinder's length is its Y scale, so 90 lays it along z; the
    /// turret keeps 0 and stands upright.
    /// </summary>
    private static void Part(GameObject root, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, float pitch = 0)
    {
        var part = new GameObject(name);
        // Parenting comes first, without keeping the world pose, so the position, angles and scale
        // set next are relative to the root.
        part.Transform.SetParent(root.Transform, keepWorldPose: false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshRenderer>().Set(mesh, new Material(name, color));
    }
}
