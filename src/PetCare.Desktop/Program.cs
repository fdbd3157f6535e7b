// Stand-in entry point so the solution builds on this branch; the desktop host replaces it.
return 0;
