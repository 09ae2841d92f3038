using Riftling.Engine.Storage;

// Usage:
//   StoreChild frames <path> <keys>          writes frame numbers forever, until killed
//   StoreChild writer <path> <id> <frames>   writes its own keys and a shared one, then exits
// Exit code 2: the store logged an error or fell back to memory.

int errors = 0;
IKeyValueStore opened = SqliteStore.Open(args[1], line =>
{
    errors++;
    Console.Error.WriteLine(line);
});
if (opened is not SqliteStore store)
    return 2;

if (args[0] == "frames")
{
    int keys = int.Parse(args[2]);
    // Carry on from the last committed frame so every round of the test sees a larger number.
    int frame = store.GetInt("i0");
    bool announced = false;
    while (true)
    {
        frame++;
        for (int k = 0; k < keys; k++)
        {
            store.SetInt("i" + k, frame);
            store.SetFloat("f" + k, frame + 0.25f);
        }
        store.Flush();
        if (!announced)
        {
            Console.Out.WriteLine("ready");
            Console.Out.Flush();
            announced = true;
        }
    }
}

if (args[0] == "writer")
{
    int id = int.Parse(args[2]);
    int frames = int.Parse(args[3]);
    for (int frame = 1; frame <= frames; frame++)
    {
        for (int k = 0; k < 5; k++)
            store.SetInt($"own{id}-{k}", frame);
        store.SetInt("shared", id * 1_000_000 + frame);
        store.SetFloat("sharedFloat", id + frame / 1000f);
        store.Flush();
    }
    store.Dispose();
    return errors == 0 ? 0 : 2;
}

return 1;
