using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

// The groups that a venue's data are sorted into. The underscore keeps their names apart from the venue's members.
public sealed partial class LocationItem
{
    /// <summary>Which venue this is, and where.</summary>
    public sealed class _Main(ItemLocation record)
    {
        private const float DefaultRadius = 25;

        public _Main() : this(new ItemLocation())
        {
        }

        public string Name { get; } = record.name;

        public int ID { get; } = record.id;

        public bool IsSubLocation { get; } = record.isSubLocation;

        public City City { get; } = record.city;

        public int Order { get; } = record.order;

        public GPS GPS { get; } = record.gps;

        /// <summary>Within how many metres world items are drawn.</summary>
        public float RadiusRendering
        {
            get => field > 0 ? field : DefaultRadius;
            set;
        } = record.radiusRendering;
    }

    /// <summary>What the catalogue is filtered and sorted by.</summary>
    public sealed class _Sorting(ItemLocation record)
    {
        public List<string> Categories { get; } = record.categories;

        public List<string> Tags { get; } = record.tags;

        public List<string> Floors { get; } = record.floors;

        public List<string> Buildings { get; } = record.buildings;
    }

    /// <summary>The content version, and this run's copy of the update flags.</summary>
    public sealed class _Update(ItemLocation record)
    {
        public string Version { get; } = record.version;

        public bool Major { get; set; }

        public bool Minor { get; set; }

        public bool Patch { get; set; }
    }

    /// <summary>The content in the current language, as last loaded or downloaded.</summary>
    public sealed class _Loaded
    {
        public List<NavMeshData> NavMesh { get; set; } = [];

        public List<MeshObject> Meshs { get; set; } = [];

        public DataBaseWorldItems WorldItems { get; set; } = new();

        public CalibrationImageList CalibrationImages { get; set; } = new();

        /// <summary>The markers' pictures, each named after its marker.</summary>
        public List<Texture2D> CalibrationTextures { get; set; } = [];

        /// <summary>
        /// Takes markers and their pictures in place of those before, and frees the pictures replaced: nothing else holds
        /// them, as a venue is loaded or downloaded outside the AR scenes that show them, and a marker library keeps
        /// pixels of its own.
        /// </summary>
        public void ReplaceMarkers(CalibrationImageList markers, List<Texture2D> pictures)
        {
            var replaced = CalibrationTextures;
            (CalibrationImages, CalibrationTextures) = (markers, pictures);
            replaced.Except(pictures).ToList().ForEach(picture => picture.Dispose());
        }

        public RouteList RouteList { get; set; } = new();

        public List<LocationItem> SubLocations { get; set; } = [];

        public List<Coin> LocationCoins { get; set; } = [];

        /// <summary>Whether any floor has an alternative mesh.</summary>
        public bool HaveOVZ => NavMesh.Exists(floor => floor.HasAlternative);
    }
}
