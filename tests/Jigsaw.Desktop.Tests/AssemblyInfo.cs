// The window tests share one display: two windows at once take the focus from each other, and a window that
// loses focus cancels its presses and drags. So they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
