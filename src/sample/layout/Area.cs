namespace Orvenda.Sample;

/// <summary>A rectangle of a floor in whole metres; X grows to the east and Z to the north.</summary>
internal readonly record struct Area(int West, int South, int East, int North)
{
    /// <summary>The south-west corners of its square metres.</summary>
    public IEnumerable<(int X, int Z)> Cells
    {
        get
        {
            for (var z = South; z < North; z++)
            {
                for (var x = West; x < East; x++)
                    yield return (x, z);
            }
        }
    }

    public bool Contains(float x, float z) => x >= West && x <= East && z >= South && z <= North;
}
