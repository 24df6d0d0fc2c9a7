/*
 * Adds up frame time and rewrites the label once the sum passes one second; without a label the
 * sum stands still.
 */
using System.Globalization;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;

namespace Game.Startup;

/// <summary>Shows the memory figures on a label once a second.</summary>
public sealed class ShowMem : Component
{
    public Label? txt_mem;
    public float elapsedTime;
    /// <summary>
    /// 1024 times 1024, so the byte counts below become whole mebibytes, rounded down.
    /// </summary>
    public int m_div = 1048576;

    protected override void Update()
    {
        if (txt_mem is null)
        {
            return;
        }

        elapsedTime += Time.DeltaTime;
        if (elapsedTime <= 1f)
        {
            return;
        }

        elapsedTime = 0;
        long heap = GC.GetTotalMemory(false) / m_div;
        // Counts the bytes allocated since the process started, so unlike the heap figure it does
        // not fall after a collection.
        long allocated = GC.GetTotalAllocatedBytes() / m_div;
        txt_mem.Text = string.Format(CultureInfo.InvariantCulture, "heap:{0} alloc:{1}", heap, allocated);
    }
}
