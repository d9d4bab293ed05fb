// Each test runs whole game processes; one at a time keeps their timing honest on a busy machine.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
