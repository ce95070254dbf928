using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Templates;

/// <summary>
/// The garage catalogue's contents: each car's paints with their four materials, the shared neons,
/// the shared rim templates with the phantom rim, and the names and prices of the spoilers.
/// </summary>
public static class GarageTemplates
{
    /// <summary>The rim templates' size; each car scales them to its own wheels.</summary>
    public const float RimRadius = 0.35f, RimWidth = 0.3f;

    static readonly (string Name, int Price)[] SharedPaints =
    {
        ("Cherry Red", 800), ("Ocean Blue", 800), ("Lime Zest", 1000), ("Sunset Orange", 1200),
        ("Midnight Black", 1500), ("Candy Purple", 3000), ("Chrome Flame", 5000),
    };

    static readonly (string Name, int Price)[] ArmourPaints = { ("Carbon Stealth", 8000), ("Steel Plate", 12000), ("Gold Armour", 30000) };

    static readonly (string Name, int Price)[] Neons =
    {
        ("None", 0), ("Electric Blue", 1500), ("Hot Red", 1500), ("Toxic Green", 1500),
        ("Ultra Violet", 2000), ("Sunburst Orange", 2000), ("Ice White", 2500),
    };

    static readonly (RimStyle Style, string Name, int Price)[] Rims =
    {
        (RimStyle.StockSteel, "Stock Steel", 0), (RimStyle.FiveSpoke, "Five Spoke", 1000), (RimStyle.Mesh, "Mesh", 1500),
        (RimStyle.DeepDish, "Deep Dish", 2000), (RimStyle.Turbine, "Turbine", 2500), (RimStyle.BlackSplit, "Black Split", 3000),
        (RimStyle.GoldStar, "Gold Star", 4000),
    };

    static readonly (string Name, int Price)[] FrontSpoilers = { ("None", 0), ("Lip", 600), ("Splitter", 1200) };
    static readonly (string Name, int Price)[] RearSpoilers = { ("None", 0), ("Ducktail", 800), ("Street Wing", 1500), ("GT Wing", 3000) };

    /// <summary>The paints of the car <paramref name="car"/>: its factory colour, the shared paints, then its row's special paints.</summary>
    public static Carpaints Paints(Parametrs car)
    {
        var list = new Carpaints { name = car.name, carPrefab = car };
        int row = car.prefabId;
        var factory = Palette.FactoryPaints[((row % Palette.FactoryPaints.Length) + Palette.FactoryPaints.Length) % Palette.FactoryPaints.Length];
        list._Carpaints.Add(Paint(factory.Name, 0, factory.Color));
        foreach (var (name, price) in SharedPaints) list._Carpaints.Add(Paint(name, price, ColourOf(name)));
        if (row == 0 || row == 2)
            foreach (var (name, price) in ArmourPaints) list._Carpaints.Add(Paint(name, price, ColourOf(name)));
        else if (row == 1 || row == 3)
            for (int i = 1; i < ArmourPaints.Length; i++) list._Carpaints.Add(Paint(ArmourPaints[i].Name, ArmourPaints[i].Price, ColourOf(ArmourPaints[i].Name)));
        else
            list._Carpaints.Add(Paint("Gold Rush", 25000, ColourOf("Gold Rush")));
        list._Carpaints[0].posession = true;
        return list;
    }

    static Color ColourOf(string name)
    {
        foreach (var p in Palette.GaragePaints) if (p.Name == name) return p.Color;
        return Color.White;
    }

    /// <summary>A paint with its body, spoiler (a darker shade), chrome (gold for gold paints) and carbon materials.</summary>
    static Carpaint Paint(string name, int price, Color color)
    {
        var paint = new Carpaint { name = name, price = price };
        var darker = new Color(color.R * 0.68f, color.G * 0.68f, color.B * 0.68f);
        paint.material = name switch
        {
            "Candy Purple" => ArtMaterials.MetalFlake(color),
            "Chrome Flame" => ArtMaterials.ChromePaint(color),
            "Steel Plate" or "Gold Armour" => ArtMaterials.PlatePaint(color),
            "Gold Rush" => ArtMaterials.MetalFlake(color),
            _ => ArtMaterials.Paint(color),
        };
        paint.spoilers = name == "Carbon Stealth" ? ArtMaterials.Carbon : ArtMaterials.Paint(darker);
        paint.chrom = paint.isGold ? ArtMaterials.GoldTrim : ArtMaterials.ChromeTrim;
        paint.carbon = ArtMaterials.Carbon;
        return paint;
    }

    /// <summary>The shared neons; neon 0 shows nothing.</summary>
    public static List<Neon> NeonList()
    {
        var list = new List<Neon>(Neons.Length);
        for (int i = 0; i < Neons.Length; i++)
            list.Add(new Neon { name = Neons[i].Name, price = Neons[i].Price, posession = i == 0, material = i == 0 ? null : ArtMaterials.Neon(i - 1) });
        return list;
    }

    /// <summary>The rim templates, in catalogue order, hung under <paramref name="parent"/>.</summary>
    public static List<SceneObject> RimList(Transform parent)
    {
        var list = new List<SceneObject>(Rims.Length);
        foreach (var (style, name, price) in Rims)
        {
            var rim = Rim("Rim " + name, WheelLook.Mesh(style, RimRadius, RimWidth, left: true), ArtMaterials.Rubber, parent);
            var item = rim.AddComponent<itemsParamters>();
            item.name = name;
            item.price = price;
            item.possesion = price == 0;
            list.Add(rim);
        }
        return list;
    }

    /// <summary>The ghost look's rim: a translucent glowing five-spoke.</summary>
    public static SceneObject PhantomWheel(Transform parent) =>
        Rim("Rim Phantom", WheelLook.Mesh(RimStyle.FiveSpoke, RimRadius, RimWidth, left: true), ArtMaterials.Widmo, parent);

    static SceneObject Rim(string name, Mesh mesh, Material material, Transform parent)
    {
        var rim = SceneObject.CreateTemplate(name);
        var renderer = rim.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        var physics = rim.AddComponent<WheelPhysics>();
        physics.wheelRadius = RimRadius;
        physics.groundMask = GameLayers.RoadMask;
        rim.Transform.SetParent(parent, keepWorld: false);
        return rim;
    }

    /// <summary>Gives every spoiler object of a car its garage name and price; spoilers 0 are the bare car, owned.</summary>
    public static void NameSpoilers(SceneObject[] front, SceneObject[] rear)
    {
        Name(front, FrontSpoilers);
        Name(rear, RearSpoilers);
    }

    static void Name(SceneObject[] spoilers, (string Name, int Price)[] table)
    {
        for (int i = 0; i < spoilers.Length && i < table.Length; i++)
        {
            var item = spoilers[i].GetComponent<itemsParamters>() ?? spoilers[i].AddComponent<itemsParamters>();
            item.name = table[i].Name;
            item.price = table[i].Price;
            item.possesion = i == 0;
        }
    }
}
