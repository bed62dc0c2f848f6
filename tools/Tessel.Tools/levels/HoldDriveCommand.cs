using Tessel.Tools.Drive;

namespace Tessel.Tools.Levels;

/// <summary>
/// The driver's <c>hold x,y x,y …</c>: like <c>drag</c> over board cells, but the finger stays down on the last cell,
/// so that a shot can show the block held; <c>release</c> lifts the finger where it is.
/// </summary>
public static class HoldDriveCommand
{
    public static void Register(Driver driver)
    {
        driver.Commands["hold"] = args => Hold(driver, args);
        driver.Commands["release"] = _ =>
        {
            driver.World.Input.Enqueue(new PointerInput(PointerKind.Up, driver.World.Input.PointerPosition));
            driver.Step();
        };
    }

    private static void Hold(Driver driver, string args)
    {
        var camera = Camera.Main(driver.World) ?? throw new DriveException("no camera looks at the board");
        var cells = args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (cells.Length == 0)
            throw new DriveException("hold needs a cell");
        Vector2 Screen(string text)
        {
            try
            {
                return camera.WorldToScreenPoint(BoardPlayer.CellPoint(BoardPlayer.ParseCell(text))).XY();
            }
            catch (BoardScriptException error)
            {
                throw new DriveException(error.Message);
            }
        }
        var input = driver.World.Input;
        input.Enqueue(new PointerInput(PointerKind.Down, Screen(cells[0])));
        driver.Step();
        for (int c = 1; c < cells.Length; c++)
        {
            var from = Screen(cells[c - 1]);
            var to = Screen(cells[c]);
            for (int i = 1; i <= 8; i++)
            {
                input.Enqueue(new PointerInput(PointerKind.Move, Vector2.Lerp(from, to, i / 8f)));
                driver.Step();
            }
        }
    }
}
