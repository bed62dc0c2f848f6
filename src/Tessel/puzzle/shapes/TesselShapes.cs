using System.Text.Json;

namespace Tessel;

/// <summary>
/// The shape catalogue read from "shapes": <c>{"1": [[0,0]], "2": [[0,0],[1,0]], …}</c>. The pieces of a hit cell are
/// the connected parts of what is left, each matched against the catalogue's small shapes (ids below 100); a cell
/// whose remainder holds a part without a match, or nothing, has no pieces, so the hit removes the whole block.
/// </summary>
public sealed class TesselShapes
{
    public const string Key = "shapes";

    /// <summary>The catalogue's file, as a fault in it is told.</summary>
    public const string FileName = "shapes.json";

    private readonly Dictionary<int, TesselShape> _shapes = [];
    private readonly Dictionary<string, int> _byCanonical = [];

    public IEnumerable<TesselShape> All => _shapes.Values.OrderBy(s => s.Id);

    public bool Contains(int id) => _shapes.ContainsKey(id);

    public TesselShape Get(int id) =>
        _shapes.TryGetValue(id, out var shape) ? shape : throw new KeyNotFoundException($"No block shape {id}.");

    public bool TryGet(int id, [NotNullWhen(true)] out TesselShape? shape) => _shapes.TryGetValue(id, out shape);

    /// <summary>The id of the small shape these cells form, wherever they lie, or null.</summary>
    public int? Find(IEnumerable<Cell> cells) => _byCanonical.TryGetValue(TesselShape.Canonical(cells), out int id) ? id : null;

    /// <summary>Reads the catalogue; one that does not hold together throws <see cref="InvalidDataException"/>.</summary>
    public static TesselShapes Parse(string json)
    {
        Dictionary<string, int[][]?>? raw;
        try
        {
            raw = JsonSerializer.Deserialize<Dictionary<string, int[][]?>>(json);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
        if (raw is null)
            throw new InvalidDataException("The shape catalogue must be one JSON object.");
        var shapes = new TesselShapes();
        foreach (var (key, cells) in raw)
        {
            if (!int.TryParse(key, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id))
                throw new InvalidDataException($"shape \"{key}\" is not numbered");
            if (cells is not { Length: > 0 } || Array.Exists(cells, c => c is not { Length: 2 }))
                throw new InvalidDataException($"shape {id} is not a list of [x, y] cells");
            var shape = new TesselShape(id, cells.Select(c => new Cell(c![0], c[1])).ToArray());
            if (!shapes._shapes.TryAdd(id, shape))
                throw new InvalidDataException($"shape {id} is listed twice");
            if (id < 100)
                shapes._byCanonical.TryAdd(TesselShape.Canonical(shape.Cells), id);
        }
        foreach (var shape in shapes._shapes.Values)
            shape.Pieces = shape.Cells.Select(hit => shapes.PiecesAfter(shape, hit)).ToArray();
        return shapes;
    }

    /// <summary>The connected parts of a shape without one cell, as pieces; empty when one part has no match.</summary>
    public IReadOnlyList<(Cell Pos, int Id)> PiecesAfter(TesselShape shape, Cell hit)
    {
        var rest = new HashSet<Cell>(shape.Cells);
        rest.Remove(hit);
        var pieces = new List<(Cell, int)>();
        while (rest.Count > 0)
        {
            var part = TakePart(rest);
            if (Find(part) is not { } id)
                return [];
            pieces.Add((TesselShape.Origin(part) - TesselShape.Origin(_shapes[id].Cells), id));
        }
        return pieces;
    }

    private static List<Cell> TakePart(HashSet<Cell> cells)
    {
        var start = cells.First();
        var part = new List<Cell> { start };
        cells.Remove(start);
        for (int i = 0; i < part.Count; i++)
        {
            foreach (var step in (ReadOnlySpan<Cell>)[new(1, 0), new(-1, 0), new(0, 1), new(0, -1)])
            {
                var next = part[i] + step;
                if (cells.Remove(next))
                    part.Add(next);
            }
        }
        return part;
    }
}
