namespace Orvenda.Engine.Tracking;

/// <summary>A weighted least-squares problem in a few unknowns. Its matrix says how much is known about them.</summary>
internal sealed class NormalEquations(int unknowns)
{
    private readonly double[,] _matrix = new double[unknowns, unknowns];
    private readonly double[] _right = new double[unknowns];

    /// <summary>Asks that a point move by <paramref name="wanted"/>, given how each unknown moves it.</summary>
    public void Add(ReadOnlySpan<Vector2> slopes, Vector2 wanted, Stiffness stiffness)
    {
        for (var row = 0; row < unknowns; row++)
        {
            var pull = stiffness.Apply(slopes[row]);
            _right[row] += Vector2.Dot(pull, wanted);
            for (var column = 0; column < unknowns; column++)
                _matrix[row, column] += (double)pull.X * slopes[column].X + (double)pull.Y * slopes[column].Y;
        }
    }

    /// <summary>Asks that the unknowns be <paramref name="wanted"/>, as firmly as another problem knows them.</summary>
    public void Add(NormalEquations other, double[] wanted, double weight)
    {
        for (var row = 0; row < unknowns; row++)
        {
            for (var column = 0; column < unknowns; column++)
            {
                _matrix[row, column] += weight * other._matrix[row, column];
                _right[row] += weight * other._matrix[row, column] * wanted[column];
            }
        }
    }

    /// <summary>Once the solution has been applied: asks for no further change, with the firmness multiplied.</summary>
    public void Rebase(double firmness)
    {
        Array.Clear(_right);
        for (var row = 0; row < unknowns; row++)
        {
            for (var column = 0; column < unknowns; column++)
                _matrix[row, column] *= firmness;
        }
    }

    /// <summary>The best values; nothing when the problem leaves some of them open.</summary>
    public double[]? Solve() => Solve([.. _right]);

    public double Variance(int unknown)
    {
        var unit = new double[unknowns];
        unit[unknown] = 1;
        return Solve(unit)?[unknown] ?? double.PositiveInfinity;
    }

    // The matrix is symmetric and positive, so elimination needs no pivoting.
    private double[]? Solve(double[] values)
    {
        var matrix = (double[,])_matrix.Clone();
        for (var pivot = 0; pivot < unknowns; pivot++)
        {
            if (!(matrix[pivot, pivot] > 1e-11 * _matrix[pivot, pivot]))
                return null;
            for (var row = 0; row < unknowns; row++)
            {
                var factor = row == pivot ? 0 : matrix[row, pivot] / matrix[pivot, pivot];
                values[row] -= factor * values[pivot];
                for (var column = pivot; column < unknowns; column++)
                    matrix[row, column] -= factor * matrix[pivot, column];
            }
        }
        return [.. values.Select((value, row) => value / matrix[row, row])];
    }
}
