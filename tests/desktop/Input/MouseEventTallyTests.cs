using System.Runtime.InteropServices;
using Nokuru.Desktop.Input;

namespace Nokuru.Tests.Desktop.Input;

/// <summary>
/// The window's mouse events as SDL lays them out: a drag's motion while the button is held moves the pointer (the
/// polled position can stand still then), and only the left button's presses are counted.
/// </summary>
public sealed class MouseEventTallyTests
{
    // One event record: its type, then the button byte of button events, then x and y.
    private static void Feed(MouseEventTally tally, uint type, int x, int y, byte button = MouseEventTally.LeftButton)
    {
        var record = Marshal.AllocHGlobal(56); // SDL's events are 56 bytes
        try
        {
            for (int i = 0; i < 56; i++) Marshal.WriteByte(record, i, 0xEE);
            Marshal.WriteInt32(record, 0, (int)type);
            if (type != MouseEventTally.MouseMotion) Marshal.WriteByte(record, MouseEventTally.ButtonOffset, button);
            int xAt = type == MouseEventTally.MouseMotion ? MouseEventTally.MotionXOffset : MouseEventTally.ButtonXOffset;
            Marshal.WriteInt32(record, xAt, x);
            Marshal.WriteInt32(record, xAt + 4, y);
            tally.Seen(record);
        }
        finally
        {
            Marshal.FreeHGlobal(record);
        }
    }

    [Fact]
    public void A_drag_moves_the_pointer_from_its_press_through_its_motion_to_its_release()
    {
        var tally = new MouseEventTally();
        Assert.Null(tally.Pointer);

        Feed(tally, MouseEventTally.MouseButtonDown, 200, 500);
        Assert.Equal((200, 500), tally.Pointer);
        Feed(tally, MouseEventTally.MouseMotion, 260, 490);
        Feed(tally, MouseEventTally.MouseMotion, 900, 400);
        Assert.Equal((900, 400), tally.Pointer);
        Feed(tally, MouseEventTally.MouseButtonUp, 910, 398);

        Assert.Equal((910, 398), tally.Pointer);
        Assert.Equal(1, tally.TakePresses());
        Assert.Equal(0, tally.TakePresses());
    }

    [Theory]
    [InlineData(MouseEventTally.LeftButton, 1)]
    [InlineData((byte)2, 0)] // middle
    [InlineData((byte)3, 0)] // right
    public void Only_the_left_buttons_presses_are_counted(byte button, int counted)
    {
        var tally = new MouseEventTally();
        Feed(tally, MouseEventTally.MouseButtonDown, 10, 20, button);
        Assert.Equal(counted, tally.TakePresses());
    }

    [Fact]
    public void Other_events_leave_the_pointer_where_it_was()
    {
        var tally = new MouseEventTally();
        Feed(tally, MouseEventTally.MouseMotion, 30, 40);
        Feed(tally, 0x300, 1, 2); // a key going down
        Feed(tally, 0x403, 5, 6); // the wheel
        Assert.Equal((30, 40), tally.Pointer);
    }
}
